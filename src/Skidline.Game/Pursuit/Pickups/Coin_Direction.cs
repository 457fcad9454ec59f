using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Pursuit.Pickups;

/// <summary>The HUD arrow that points toward the current coin and shows how far away it is.</summary>
public sealed class Coin_Direction : Component
{
    /// <summary>Reference pixels of the circle the arrow rides when the coin is off centre.</summary>
    public const float Radius = 500f;

    /// <summary>Reference pixels above a coin near the centre at which the arrow hovers.</summary>
    public const float YOffset = 80f;

    private Vector2 screenCentre;
    private int screenWidth, screenHeight;

    /// <summary>The arrow's image; its rectangle is moved and turned.</summary>
    public required Image ArrowImage { get; init; }

    /// <summary>The distance label, a child of the arrow kept upright.</summary>
    public required Text DistanceText { get; init; }

    /// <summary>The player's car, measured from; the arrow waits for it.</summary>
    public Transform? Player { private get; set; }

    /// <summary>The camera projected through; the scene's main camera when not set.</summary>
    public Camera? MainCamera { private get; init; }

    /// <summary>The coin pointed at, or null.</summary>
    public Transform? Target { get; private set; }

    /// <summary>The coin's position when it was set; the coin does not move while placed.</summary>
    public Vector3 TargetPosition { get; private set; }

    protected override void OnCreate()
    {
        DistanceText.ReserveChars(TextLine.Capacity);
        ShowArrow(false);
    }

    public void SetTarget(Transform target)
    {
        Target = target;
        TargetPosition = target.Position;
    }

    /// <summary>No coin: the arrow image goes; its label stays until the next coin is shown.</summary>
    public void SetTargetNull()
    {
        Target = null;
        ArrowImage.Enabled = false;
    }

    /// <summary>Shows or hides the arrow and its distance label together.</summary>
    public void ShowArrow(bool show)
    {
        ArrowImage.Enabled = show;
        DistanceText.GameObject.SetActive(show);
    }

    protected override void OnUpdate()
    {
        if (Target == null || Player == null)
            return;
        var camera = MainCamera ?? Camera.Main(Runtime);
        if (camera == null)
            return;
        DistanceText.SetNumber((int)Vector3.Distance(Player.Position, TargetPosition));
        // The circle and the hover height are in reference pixels, scaled to the window like the canvas.
        var scale = ArrowImage.RectTransform.ScreenScale;
        var placement = ArrowPlacement.Of(camera.WorldToScreenPoint(TargetPosition), ScreenCentre(camera.Screen), Radius * scale, YOffset * scale);
        var arrow = ArrowImage.RectTransform;
        arrow.ScreenPosition = placement.Position;
        arrow.Rotation = placement.AngleDegrees;
        DistanceText.RectTransform.Rotation = -placement.AngleDegrees;
        if (!ArrowImage.Enabled)
            ShowArrow(true);
    }

    // The window can be resized at any time; the centre follows it.
    private Vector2 ScreenCentre(Screen screen)
    {
        if (screen.Width != screenWidth || screen.Height != screenHeight)
        {
            (screenWidth, screenHeight) = (screen.Width, screen.Height);
            screenCentre = new Vector2(screenWidth / 2f, screenHeight / 2f);
        }
        return screenCentre;
    }
}
