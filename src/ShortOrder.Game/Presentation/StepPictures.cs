namespace ShortOrder.Presentation;

/// <summary>
/// On a lesson card's step picture: every sprite that picture may show, one per station with that many steps. The
/// card puts one in when it opens; held here, they are known before play like any sprite a component holds, and
/// made at the picture's size (<see cref="StationLessons.PictureOf"/> picks them).
/// </summary>
public sealed class StepPictures : Component
{
    public readonly List<Sprite> Pictures = new();
}
