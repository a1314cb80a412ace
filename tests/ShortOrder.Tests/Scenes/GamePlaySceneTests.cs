/*
 * Checks the built scene as a whole: that its sprites can be drawn, that its counters begin as
 * numbers, and that the unlock cards leave the windows and their own station visible. The sprite
 * test walks the object tree by reflection, so a new component is covered without a change here.
 * The layout test brings canvas and kitchen objects to the same reference pixels through Covers
 * and then compares the rectangles with Overlap.
 */
using System.Reflection;
using ShortOrder.Art;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Scenes;

public sealed class GamePlaySceneTests
{
    /// <summary>Every sprite a component of the scene holds, in a field, a property or a list.</summary>
    private static IEnumerable<(string Where, Sprite Sprite)> SpritesOf(Scene scene)
    {
        // Only public instance members are seen; a sprite held in a private field does not reach
        // the check.
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        foreach (var obj in scene.Root.Descendants())
        {
            foreach (var component in obj.Components)
            {
                var type = component.GetType();
                // Fields are all read and sorted out by value afterwards. Properties are filtered
                // by type first, so unrelated getters are not run, and indexers are dropped
                // because GetValue would need an index for them.
                var values = type.GetFields(flags).Select(f => (f.Name, Value: f.GetValue(component)))
                    .Concat(type.GetProperties(flags).Where(p => p.GetIndexParameters().Length == 0 && (p.PropertyType == typeof(Sprite) || typeof(IEnumerable<Sprite>).IsAssignableFrom(p.PropertyType)))
                        .Select(p => (p.Name, Value: p.GetValue(component))));
                foreach (var (name, value) in values)
                {
                    string where = $"{obj.Path} {type.Name}.{name}";
                    // A null value matches neither pattern, so an unset sprite field yields
                    // nothing.
                    if (value is Sprite sprite) yield return (where, sprite);
                    else if (value is IEnumerable<Sprite> list)
                    {
                        foreach (var s in list) yield return (where, s);
                    }
                }
            }
        }
    }

    [Fact]
    public void EverySpriteTheSceneNames_IsOneTheArtLibraryDraws()
    {
        var game = GameHarness.Start();
        var sprites = SpritesOf(game.Scene).ToList();
        // Guards the check below: if the search found hardly anything, the list of missing sprites
        // would be empty and the test would pass without proof.
        Assert.True(sprites.Count > 200, $"only {sprites.Count} sprites found");
        // The same sprite in two places gives two entries, because the place is part of the text
        // that Distinct compares.
        var missing = sprites.Where(s => !SpriteArt.Has(s.Sprite.Id)).Select(s => $"{s.Sprite.Id} ({s.Where})").Distinct().ToList();
        Assert.True(missing.Count == 0, "not drawn: " + string.Join("; ", missing.Take(20)));
    }

    [Fact]
    public void EveryCounterLabel_StartsAsANumber()
    {
        var game = GameHarness.Start();
        game.Step();
        var gameplay = game.Gameplay;
        foreach (var label in new[] { gameplay.EarnedCoins, gameplay.rewardCoins, gameplay.customersServed, gameplay.totalCustomers, gameplay.targetCoins })
        {
            // TryParse fails on empty text as well as on leftover placeholder words, and the
            // message gives the label's path.
            Assert.True(int.TryParse(label.Text, out _), $"{label.Owner.Path} holds \"{label.Text}\"");
        }
    }

    /// <summary>The rectangle an object covers, in reference pixels of the 1920×1080 view (kitchen and canvas agree there).</summary>
    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Covers(SceneObject obj, float scale)
    {
        // Two opposite corners are enough as long as the object is only moved and scaled; a
        // rotated one would need all four. The final Min and Max put the corners back in order
        // when a negative scale swaps them.
        var (min, max) = obj.LocalRect;
        var m = obj.LocalToRoot();
        var a = System.Numerics.Vector2.Transform(min, m) * scale;
        var b = System.Numerics.Vector2.Transform(max, m) * scale;
        return (System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Max(a, b));
    }

    /// <summary>
    /// The comparisons are strict, so touching edges do not count: a card ending at x = 100 and a
    /// window starting at x = 100 are clear of each other.
    /// </summary>
    private static bool Overlap((System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) a, (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Theory]
    [InlineData("SandwichUnlockPanel", "Sandwich")]
    [InlineData("FriesUnlockPanel", "Fries")]
    [InlineData("PizzaUnlockPanel", "Pizza")]
    [InlineData("GrillUnlockPanel", "Grill")]
    public void AStationsAnnouncement_StandsClearOfTheWindowsAndOfTheStation(string panel, string station)
    {
        var game = GameHarness.Start();
        // Panels already measure in reference pixels, hence the factor 1.
        var card = Covers(game.Find($"Panels/{panel}"), 1f);
        // the kitchen is drawn at 0.01 world units per reference pixel
        var stationRect = Covers(game.Find($"Kitchen/{station}"), 100f);
        Assert.False(Overlap(card, stationRect), $"{panel} {card} covers {station} {stationRect}");
        foreach (var window in new[] { "RightWindow", "MiddleWindow", "LeftWindow" })
        {
            var frame = Covers(game.Find($"Kitchen/Windows/{window}/Frame"), 100f);
            Assert.False(Overlap(card, frame), $"{panel} {card} covers {window} {frame}");
        }
    }
}
