using ShortOrder.Kitchen;
using ShortOrder.Presentation;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    /// <summary>The recipe card of a station's lesson: its size, and the step rows' two columns.</summary>
    private static class LessonCard
    {
        public const float Width = 1560, Height = 820;
        public const float ColumnX = 370, FirstRowY = 200, RowStep = 96;
        public const float RowWidth = 720, PictureSize = 84, TextSize = 30;
        public const int RowsPerColumn = 5;
    }

    /// <summary>
    /// The stations' lessons: the recipe card over the panels (its steps filled in from the station table when it
    /// shows) and the pointing hand with the step's words over the kitchen.
    /// </summary>
    private static void WireStationLessons(Scene scene)
    {
        var panels = scene.Find("Panels") ?? throw new InvalidOperationException("no 'Panels' in the gameplay scene");
        var overlay = scene.Find("KitchenOverlay") ?? throw new InvalidOperationException("no 'KitchenOverlay' in the gameplay scene");
        var lessons = Node(overlay, "StationLessons", 0, 0).Add(new StationLessons());

        var card = Dialog(panels, "StationLesson", "", LessonCard.Width, LessonCard.Height, slideSeconds: 0);
        lessons.card = card;
        lessons.title = card.Require<Label>("Header/Caption");
        lessons.stepRows = new SceneObject[StationLessons.MaxSteps];
        for (int i = 0; i < StationLessons.MaxSteps; i++)
        {
            int column = i / LessonCard.RowsPerColumn, line = i % LessonCard.RowsPerColumn;
            float x = column == 0 ? -LessonCard.ColumnX : LessonCard.ColumnX;
            var row = Node(card, $"Step{i + 1}", x, LessonCard.FirstRowY - line * LessonCard.RowStep, LessonCard.RowWidth, LessonCard.RowStep - 8);
            var badge = Shape(row, "Badge", Palette.Gold, -LessonCard.RowWidth / 2 + 26, 0, 48, 48, 24).Owner;
            Text(badge, "Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 48, 48, 30, Palette.Ink);
            var picture = Img(row, "Picture", "hand_pointer", -LessonCard.RowWidth / 2 + 110, 0, LessonCard.PictureSize, LessonCard.PictureSize).Owner;
            picture.Add(PicturesOfStep(scene, i));
            Text(row, "Text", "", 80, 0, LessonCard.RowWidth - 190, 60, LessonCard.TextSize, Palette.Ink, TextAlign.Left);
            lessons.stepRows[i] = row;
        }
        Text(card, "TimeWaits", Say("lesson.time_waits"), 0, -LessonCard.Height / 2 + 165, LessonCard.Width - 200, 44, 30, Palette.Ink);
        CaptionBtn(card, "Skip", "button_orange", Say("lesson.skip"), -260, -LessonCard.Height / 2 + 85, 420, 96, lessons.Skip);
        CaptionBtn(card, "Begin", "button_green", Say("lesson.begin"), 260, -LessonCard.Height / 2 + 85, 420, 96, lessons.Begin);
        card.Add(Menus.ModalPanel.MustAnswer());
        card.Add(new HoldsTime());
        card.SetActive(false);

        // the hand and the words of the step it points at, drawn over the kitchen
        var hand = Node(overlay, "StationLessonHand", 0, 0);
        Img(hand, "Pointer", "hand_pointer", 0, 0, LessonHandSize.X, LessonHandSize.Y);
        var caption = Text(hand, "Caption", "", 0, LessonHandSize.Y / 2 + 34, 520, 48, 30, Color.White);
        caption.OutlineColor = Palette.Outline;
        lessons.hand = hand.Hidden();
    }

    // what step i's picture shows for each station that has that many steps, as the card picks it when it opens
    private static StepPictures PicturesOfStep(Scene scene, int step)
    {
        var pictures = new StepPictures();
        var kitchen = scene.Find("Kitchen");
        foreach (var station in StationTable.All)
        {
            var steps = station.MainDish.Steps;
            if (step >= steps.Count) continue;
            var picture = StationLessons.PictureOf(steps[step], kitchen?.Find(station.Name), station);
            if (!pictures.Pictures.Contains(picture)) pictures.Pictures.Add(picture);
        }
        return pictures;
    }
}
