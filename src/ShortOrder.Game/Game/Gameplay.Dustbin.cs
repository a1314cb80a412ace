using System.Collections;
using System.Globalization;
using ShortOrder.Presentation;

namespace ShortOrder.Game;

public sealed partial class Gameplay
{
    /// <summary>Nothing is selected: the selection then holds the level controller's own object.</summary>
    private bool HasSelection => FirstItem is not null && !ReferenceEquals(FirstItem, Owner);

    private void ClearSelection() => FirstItem = Owner;

    /// <summary>
    /// A tap on a thing in the kitchen: "Pizza", "Sandwich" and "Fries" are always selected; "Place1" and
    /// "Place2" only when the dish offered last was not taken; anything else clears the selection.
    /// </summary>
    public void OnDustbinFirstItem(SceneObject a)
    {
        switch (a.Name)
        {
            case "Pizza":
            case "Sandwich":
            case "Fries":
                FirstItem = a;
                break;
            case "Place1":
            case "Place2":
                FirstItem = MyBool ? Owner : a;
                break;
            default:
                ClearSelection();
                break;
        }
    }

    /// <summary>A tap on the bin: empties the selected thing, with the throw and the trash sound.</summary>
    public void OnDustbin()
    {
        var selected = HasSelection ? FirstItem! : null;
        switch (selected?.Name)
        {
            case "PizzaThings":
            case "One":
            case "Two":
                DustBin.Require<Animator>().Enabled = false;
                foreach (var child in selected.Children) child.SetActive(false);
                break;
            case "Place1":
            case "Place2":
                EmptyPlace(selected);
                break;
            default:
                ClearSelection();
                return;
        }
        var sound = SoundManager.Instance;
        sound.PlayOneShots(sound.itemTrash);
        PlayThrow();
        ClearSelection();
    }

    /// <summary>A place loses the things shown among its first six children, and its shown bars "1" to "4" are emptied.</summary>
    private static void EmptyPlace(SceneObject place)
    {
        for (int i = 0; i < 6 && i < place.ChildCount; i++)
        {
            var child = place.GetChild(i);
            if (child.ActiveInHierarchy) child.SetActive(false);
        }
        for (int n = 1; n <= 4; n++)
        {
            var bar = place.Find(n.ToString(CultureInfo.InvariantCulture));
            if (bar is { ActiveInHierarchy: true }) bar.Require<Image>().FillAmount = 0;
        }
    }

    /// <summary>A station has thrown burnt food away: the bin's throw and the trash sound.</summary>
    public void Dustbin()
    {
        ClearSelection();
        DustBin.Require<Animator>().Enabled = false;
        PlayThrow();
        var sound = SoundManager.Instance;
        sound.PlayOneShots(sound.itemTrash);
    }

    /// <summary>Hides <paramref name="a"/> after <paramref name="time"/> seconds of scaled game time, then throws it as <see cref="Dustbin"/> does.</summary>
    public void Dustbinwait(SceneObject a, float time)
    {
        abc = a;
        StartCoroutine(waiting(time));
    }

    private IEnumerator waiting(float time)
    {
        yield return Wait.Seconds(time);
        ClearSelection();
        // a second delayed disposal started meanwhile has replaced what is hidden here
        abc?.SetActive(false);
        var sound = SoundManager.Instance;
        sound.PlayOneShots(sound.Tap);
        Dustbin();
    }

    private void PlayThrow()
    {
        var animator = DustBin.Require<Animator>();
        animator.Rebind();
        animator.Enabled = true;
    }
}
