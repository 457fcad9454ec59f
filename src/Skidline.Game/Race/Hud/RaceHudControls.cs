using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Race.Hud;
using Skidline.Game.Icons;

namespace Skidline.Game.Race.Hud;

/// <summary>
/// The touch control board: the automatic layout (steering and boost), and the two manual
/// layouts with the pedals under the left or the right thumb. Every button shows its key, and
/// the keys press the buttons of whichever layout is shown.
/// </summary>
public static class RaceHudControls
{
    private const float Big = 230f;
    private const float Gap = 40f;
    private const float Margin = 60f;

    public static void Build(UiBuilder ui, Canvas canvas, Racing_UIManager hud)
    {
        var board = ui.Group(canvas, "Controls", Place.Fill());
        hud.ControllerBoardPanel = board.GameObject;
        var keys = KeyInput.Of(canvas.Runtime);

        // Automatic: the game holds the gas; both arrows together brake.
        var auto = ui.Group(board, "Auto", Place.Fill());
        hud.AutoMode = auto.GameObject;
        hud.AutoModeLeftImage = Steer(ui, auto, "Left", Place.BottomLeft(Margin, Margin, Big, Big), hud.OnClickLeft, keys, true);
        hud.AutoModeRightImage = Steer(ui, auto, "Right", Place.BottomLeft(Margin + Big + Gap, Margin, Big, Big), hud.OnClickRight, keys, false);
        hud.AutoModeBoostImage = Boost(ui, auto, Place.BottomRight(Margin, Margin, Big, Big), hud, keys);

        // Pedals under the left thumb, steering under the right.
        var left = ui.Group(board, "ManualLeft", Place.Fill());
        hud.ManualLeft = left.GameObject;
        hud.ManualLeftBrakeImage = Pedal(ui, left, "Brake", Place.BottomLeft(Margin, Margin, 200, 200), false, hud.OnClickBrake, keys);
        hud.ManualLeftGasImage = Pedal(ui, left, "Gas", Place.BottomLeft(Margin + 200 + Gap, Margin, 200, 280), true, hud.OnClickGas, keys);
        hud.ManualLeftBoostImage = Boost(ui, left, Place.BottomLeft(Margin, Margin + 200 + 90, 200, 200), hud, keys);
        hud.ManualLeftLeftImage = Steer(ui, left, "Left", Place.BottomRight(Margin + Big + Gap, Margin, Big, Big), hud.OnClickLeft, keys, true);
        hud.ManualLeftRightImage = Steer(ui, left, "Right", Place.BottomRight(Margin, Margin, Big, Big), hud.OnClickRight, keys, false);

        // Steering under the left thumb, pedals under the right.
        var right = ui.Group(board, "ManualRight", Place.Fill());
        hud.ManualRight = right.GameObject;
        hud.ManualRightLeftImage = Steer(ui, right, "Left", Place.BottomLeft(Margin, Margin, Big, Big), hud.OnClickLeft, keys, true);
        hud.ManualRightRightImage = Steer(ui, right, "Right", Place.BottomLeft(Margin + Big + Gap, Margin, Big, Big), hud.OnClickRight, keys, false);
        hud.ManualRightBrakeImage = Pedal(ui, right, "Brake", Place.BottomRight(Margin + 200 + Gap, Margin, 200, 200), false, hud.OnClickBrake, keys);
        hud.ManualRightGasImage = Pedal(ui, right, "Gas", Place.BottomRight(Margin, Margin, 200, 280), true, hud.OnClickGas, keys);
        hud.ManualRightBoostImage = Boost(ui, right, Place.BottomRight(Margin, Margin + 280 + 90, 200, 200), hud, keys);
    }

    private static Image Steer(UiBuilder ui, RectTransform parent, string name, Place place, Action<bool> handler, KeyInput keys, bool left)
    {
        var button = ui.HoldButton(parent, name, place, handler, RaceHudStyle.Control(left ? GameIcons.ArrowLeft : GameIcons.ArrowRight));
        Caption(ui, button, left ? "A / LEFT" : "D / RIGHT");
        keys.Bind(left ? InputKey.Left : InputKey.Right, button);
        keys.Bind(left ? InputKey.A : InputKey.D, button);
        return button.Image!;
    }

    private static Image Pedal(UiBuilder ui, RectTransform parent, string name, Place place, bool gas, Action<bool> handler, KeyInput keys)
    {
        var sprite = gas
            ? RaceHudStyle.Pedal(GameIcons.ArrowUp, new Skidline.Engine.Render.Color32(40, 170, 90, 210))
            : RaceHudStyle.Pedal(GameIcons.ArrowDown, new Skidline.Engine.Render.Color32(190, 50, 50, 210));
        var button = ui.HoldButton(parent, name, place, handler, sprite);
        Caption(ui, button, gas ? "W / UP" : "S / DOWN");
        keys.Bind(gas ? InputKey.Up : InputKey.Down, button);
        keys.Bind(gas ? InputKey.W : InputKey.S, button);
        return button.Image!;
    }

    private static Image Boost(UiBuilder ui, RectTransform parent, Place place, Racing_UIManager hud, KeyInput keys)
    {
        hud.BoostEmptySprite ??= RaceHudStyle.Boost(full: false);
        hud.BoostFullSprite ??= RaceHudStyle.Boost(full: true);
        var button = ui.HoldButton(parent, "Boost", place, hud.OnClickBoost, hud.BoostEmptySprite);
        Caption(ui, button, "SPACE / SHIFT");
        keys.Bind(InputKey.Space, button);
        keys.Bind(InputKey.LeftShift, button);
        keys.Bind(InputKey.RightShift, button);
        return button.Image!;
    }

    /// <summary>The key that presses this button, written just under it.</summary>
    public static void Caption(UiBuilder ui, Component button, string keys) =>
        ui.Text(button, "Key", keys, Place.BottomBand(-44, 38), 30f, color: RaceHudStyle.Muted);
}
