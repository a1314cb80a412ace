/*
 * Builds a small canvas scene for each case, runs LayoutCheck.Faults over it and compares the
 * result with the fault that case should cause. Cases pairs a keyword with the start of the
 * expected message, and Card turns the keyword into positions, text and colours. The two must be
 * spelt alike, since a keyword Card does not know builds the sound card. A separate theory pins
 * the contrast formula behind the pale text cases.
 */
using System.Numerics;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Layout;

/// <summary>The layout check finds each kind of fault on a small card, and passes the same card laid out well.</summary>
public sealed class LayoutCheckTests
{
    /// <summary>
    /// These two contrast at about 12.6:1, so ink text on the cream card passes either contrast
    /// limit.
    /// </summary>
    private static readonly Color Cream = Color.FromHex("#FFF5E0"), Ink = Color.FromHex("#3B2A1E");

    // a card with two buttons and a line of text, drawn in a 1280×720 window; each case spoils one thing
    public static TheoryData<string, string?> Cases => new()
    {
        { "sound", null },
        { "overlap", "buttons overlap: UI/Card/Yes and UI/Card/No" },
        { "off the card", "UI/Card/No reaches out of UI/Card" },
        { "off the window", "UI/Card/No reaches out of the window" },
        { "too long", "UI/Card/Text: \"Here are some coins to start your kitchen, chef, and many more to come\" does not fit its box of 500×50" },
        { "pale text", "UI/Card/Text: \"Here are some coins\" stands out 1.4:1 from what is behind it, 4.5:1 needed" },
        { "pale text with an outline", null },
        { "crowded", "texts run into each other: UI/Card/Text and UI/Card/Count" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Faults_FindsWhatIsSpoilt(string spoilt, string? fault)
    {
        var fixture = new EngineFixture(scene => Card(scene, spoilt));
        fixture.World.Viewport = new Viewport(1280, 720);
        fixture.Step();
        var faults = LayoutCheck.Faults(fixture.World, WindowFont.Game);
        // A null fault demands an empty list. Otherwise a prefix is enough, because some messages
        // end in coordinates and one spoilt thing may cause further faults.
        if (fault is null) Assert.Empty(faults);
        else if (!faults.Exists(f => f.StartsWith(fault, StringComparison.Ordinal))) Assert.Fail(string.Join("\n", faults));
        else Assert.Contains(faults, f => f.StartsWith(fault, StringComparison.Ordinal));
    }

    /// <summary>
    /// The pairs put the lighter colour first and second, so the ratio must not depend on order.
    /// Both sides are rounded to one decimal: 4.48 is compared as 4.5.
    /// </summary>
    [Theory]
    [InlineData("#FFFFFF", "#000000", 21f)]
    [InlineData("#777777", "#FFFFFF", 4.48f)]
    [InlineData("#3B2A1E", "#FFF5E0", 12.6f)]
    public void Ratio_IsWcagsContrast(string a, string b, float ratio)
    {
        static Vector4 Of(string hex)
        {
            var c = Color.FromHex(hex);
            return new Vector4(c.R, c.G, c.B, 1);
        }
        Assert.Equal(ratio, LayoutCheck.Ratio(Of(a), Of(b)), 1);
    }

    private static void Card(Scene scene, string spoilt)
    {
        var ui = scene.Create("UI");
        ui.Add(new Canvas());
        float cardX = spoilt == "off the window" ? 700 : 0;
        var card = Shape(ui, "Card", Cream, cardX, 0, 800, 500);
        // A raycast target hides what was drawn before it, except its own descendants, so the card
        // must not count as covering its buttons.
        card.GetComponent<Image>()!.RaycastTarget = true;
        // Buttons are 240 wide and placed by their centres: at -60, No spans -180 to 60 and cuts
        // into Yes, which ends at -60; at 380 it reaches 500, past the card's edge at 400.
        float noX = spoilt switch { "overlap" => -60, "off the card" => 380, _ => 180 };
        Shape(card, "Yes", Color.FromHex("#1B5E20"), -180, -150, 240, 100).Add(new Button());
        Shape(card, "No", Color.FromHex("#8E1B12"), noX, -150, 240, 100).Add(new Button());
        string text = spoilt == "too long" ? "Here are some coins to start your kitchen, chef, and many more to come" : "Here are some coins";
        var label = card.AddChild("Text");
        label.LocalPosition = new Vector3(0, 100, 0);
        label.Size = new Vector2(500, 50);
        // The prefix matches both pale cases; only the outline, about 9:1 against the pale fill,
        // lets the second pass.
        var colour = spoilt.StartsWith("pale text", StringComparison.Ordinal) ? Color.FromHex("#E0D0B0") : Ink;
        var shown = label.Add(new Label { Text = text, FontSize = 30, Color = colour });
        if (spoilt == "pale text with an outline") shown.OutlineColor = Ink;
        if (spoilt != "crowded") return;
        // Count shares Text's row and lies within its box, so their glyphs meet.
        var count = card.AddChild("Count");
        count.LocalPosition = new Vector3(120, 100, 0);
        count.Size = new Vector2(200, 50);
        count.Add(new Label { Text = "1234", FontSize = 30, Color = Ink });
    }

    private static SceneObject Shape(SceneObject parent, string name, Color colour, float x, float y, float w, float h)
    {
        var node = parent.AddChild(name);
        node.LocalPosition = new Vector3(x, y, 0);
        node.Size = new Vector2(w, h);
        node.Add(new Image { Color = colour });
        return node;
    }
}
