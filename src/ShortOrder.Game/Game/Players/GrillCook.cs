using ShortOrder.Kitchen;

namespace ShortOrder.Game.Players;

/// <summary>
/// Works the grill: keeps a chicken seasoned and wrapped on the board, puts it on the grill when a customer
/// wants one, serves it from the grill once it is cooked (the grill has no plate for the player's general
/// serving) and throws a burnt one away.
/// </summary>
public sealed class GrillCook : StationCook
{
    // the station's sources, looked up once per scene so that deciding allocates nothing
    private SceneObject? _station, _chilli, _powder, _paper;

    public override string StationName => StationTable.Grill.Name;

    public override SceneObject? NextTap(SceneObject station, KitchenOrders orders)
    {
        var grill = station.Require<Tandoori>();
        if (grill.IsBurnt) return grill.ChickenOnburner;
        bool wanted = orders.Wanted(RecipeNames.Grill) > 0;
        if (grill.ChickenOnburner.ActiveSelf) return grill.IsCooked && wanted ? grill.ChickenOnburner : null;

        if (!ReferenceEquals(station, _station))
        {
            (_station, _chilli, _powder, _paper) = (station, At(station, "Chilli"), At(station, "Powder"), At(station, "Paper"));
        }
        // seasoning and paper keep: the next chicken is made ready before anyone asks
        if (!grill.HasChilli) return _chilli;
        if (!grill.HasPowder) return _powder;
        if (!grill.IsWrapped) return grill.IsWrapping ? null : _paper;
        return wanted ? grill.BoardImage : null;
    }
}
