using System.Numerics;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Ui;
using Raylib_cs;
using EColor = ShortOrder.Engine.Ui.Color;

namespace ShortOrder.Desktop;

/// <summary>
/// A message the host shows over the game for a few seconds, such as a save that had to be restored. A click on
/// it dismisses it, and that click does not reach the game underneath.
/// </summary>
internal sealed class NoticeBanner
{
    /// <summary>Seconds the banner stays up.</summary>
    public const double ShowSeconds = 7.0;

    private const double FadeSeconds = 0.5;
    private const float Width = 1500f;
    private const float Height = 120f;
    private const float CentreY = Viewport.ReferenceHeight / 2f - 96f;
    private const float TextSize = 34f;

    private static readonly EColor Back = EColor.FromHex("#2A1B12EE");
    private static readonly EColor Edge = EColor.FromHex("#FFC83D");
    private static readonly EColor Ink = EColor.FromHex("#FFF4DC");

    private string? _text;
    private double _age;
    private bool _holdingClick;

    public bool IsShowing => _text is not null;

    public void Show(string text)
    {
        _text = text;
        _age = 0;
    }

    public void Dismiss() => _text = null;

    /// <summary>
    /// Advances the banner's clock and decides whether the pointer belongs to it: true while a press that began on
    /// the banner is held, so the game sees the button up.
    /// </summary>
    public bool CapturesPointer(Viewport viewport, Vector2 screen, bool leftDown, bool leftPressed, double realDelta)
    {
        if (_holdingClick)
        {
            if (!leftDown) _holdingClick = false;
            return true;
        }
        if (_text is null) return false;
        _age += realDelta;
        if (_age >= ShowSeconds)
        {
            _text = null;
            return false;
        }
        if (leftPressed && Contains(viewport, screen))
        {
            _text = null;
            _holdingClick = true;
            return true;
        }
        return false;
    }

    private static bool Contains(Viewport viewport, Vector2 screen)
    {
        var canvas = viewport.ScreenToCanvas(screen);
        return MathF.Abs(canvas.X) <= Width / 2f && MathF.Abs(canvas.Y - CentreY) <= Height / 2f;
    }

    public void Draw(Viewport viewport, Painter painter, TextPainter text)
    {
        if (_text is not { } message) return;
        float alpha = (float)Math.Clamp((ShowSeconds - _age) / FadeSeconds, 0.0, 1.0);
        alpha = MathF.Min(alpha, (float)Math.Clamp(_age / 0.2, 0.0, 1.0));
        var m = Matrix3x2.CreateTranslation(0, CentreY) * Transforms.CanvasToScreen(viewport);
        var min = new Vector2(-Width / 2f, -Height / 2f);
        var max = -min;

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        painter.ResetTextureState();
        painter.ClearClip();
        painter.RoundedRect(min, max, 28f, m, Painter.Premultiply(Back.WithAlpha(Back.A * alpha)), Painter.Premultiply(Edge.WithAlpha(alpha)), 5f);
        float size = TextSize;
        float natural = text.MeasureLocal(message, message, size, TextFace.Body, m);
        float room = Width - 80f;
        if (natural > room) size *= room / natural;
        text.Draw(message, message, size, TextFace.Body, TextAlign.Center, min, max, m, Painter.Premultiply(Ink.WithAlpha(alpha)), default);
        Raylib.EndBlendMode();
        painter.ResetTextureState();
    }
}
