using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Controls;
using Skidline.Game.Profile;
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

    /// <summary>Builds the board with its three layouts; the layout chosen in the settings is the one that drives.</summary>
    public static (HudControls Controls, HudBoost Boost) Build(UiBuilder ui, Canvas canvas, HudCar car, ControlType layout, Image boostBar, Template boostEffect)
    {
        var boosts = new List<Button>();
        var emptySprite = RaceHudStyle.Boost(full: false);
        var controls = BuildBoard(ui, canvas, car, layout, boosts, emptySprite);
        var boost = new HudBoost(canvas.Runtime, car, controls, boostBar, RaceHudStyle.Boost(full: true), emptySprite, boostEffect);
        foreach (var button in boosts)
            button.AddHoldListener(boost.OnClickBoost);
        return (controls, boost);
    }

    /// <summary>The same board with steering and pedals only, for a run whose car has no boost to burn.</summary>
    public static HudControls BuildWithoutBoost(UiBuilder ui, Canvas canvas, HudCar car, ControlType layout) =>
        BuildBoard(ui, canvas, car, layout, null, null);

    private static HudControls BuildBoard(UiBuilder ui, Canvas canvas, HudCar car, ControlType layout, List<Button>? boosts, Sprite? emptySprite)
    {
        var board = ui.Group(canvas, "Controls", Place.Fill());
        var keys = KeyInput.Of(canvas.Runtime);
        var steering = new List<(Button Button, bool Left)>();
        var pedals = new List<(Button Button, bool Gas)>();

        // Automatic: the game holds the gas; both arrows together brake.
        var auto = ui.Group(board, "Auto", Place.Fill());
        var autoLayout = new ControlLayout(auto.GameObject,
            Steer(ui, auto, "Left", Place.BottomLeft(Margin, Margin, Big, Big), keys, true, steering),
            Steer(ui, auto, "Right", Place.BottomLeft(Margin + Big + Gap, Margin, Big, Big), keys, false, steering),
            Boost(ui, auto, Place.BottomRight(Margin, Margin, Big, Big), emptySprite, keys, boosts));

        // Pedals under the left thumb, steering under the right.
        var left = ui.Group(board, "ManualLeft", Place.Fill());
        var leftBrake = Pedal(ui, left, "Brake", Place.BottomLeft(Margin, Margin, 200, 200), false, keys, pedals);
        var leftGas = Pedal(ui, left, "Gas", Place.BottomLeft(Margin + 200 + Gap, Margin, 200, 280), true, keys, pedals);
        var leftBoost = Boost(ui, left, Place.BottomLeft(Margin, Margin + 200 + 90, 200, 200), emptySprite, keys, boosts);
        var leftLayout = new ControlLayout(left.GameObject,
            Steer(ui, left, "Left", Place.BottomRight(Margin + Big + Gap, Margin, Big, Big), keys, true, steering),
            Steer(ui, left, "Right", Place.BottomRight(Margin, Margin, Big, Big), keys, false, steering),
            leftBoost, leftGas, leftBrake);

        // Steering under the left thumb, pedals under the right.
        var right = ui.Group(board, "ManualRight", Place.Fill());
        var rightLeft = Steer(ui, right, "Left", Place.BottomLeft(Margin, Margin, Big, Big), keys, true, steering);
        var rightRight = Steer(ui, right, "Right", Place.BottomLeft(Margin + Big + Gap, Margin, Big, Big), keys, false, steering);
        var rightBrake = Pedal(ui, right, "Brake", Place.BottomRight(Margin + 200 + Gap, Margin, 200, 200), false, keys, pedals);
        var rightGas = Pedal(ui, right, "Gas", Place.BottomRight(Margin, Margin, 200, 280), true, keys, pedals);
        var rightLayout = new ControlLayout(right.GameObject, rightLeft, rightRight,
            Boost(ui, right, Place.BottomRight(Margin, Margin + 280 + 90, 200, 200), emptySprite, keys, boosts), rightGas, rightBrake);

        var controls = new HudControls(car, board.GameObject, layout, autoLayout, leftLayout, rightLayout);
        foreach (var (button, isLeft) in steering)
            button.AddHoldListener(isLeft ? controls.OnClickLeft : controls.OnClickRight);
        foreach (var (button, gas) in pedals)
            button.AddHoldListener(gas ? controls.OnClickGas : controls.OnClickBrake);
        return controls;
    }

    private static Image Steer(UiBuilder ui, RectTransform parent, string name, Place place, KeyInput keys, bool left, List<(Button, bool)> steering)
    {
        var button = Hold(ui, parent, name, place, RaceHudStyle.Control(left ? GameIcons.ArrowLeft : GameIcons.ArrowRight));
        var action = left ? InputAction.Left : InputAction.Right;
        Caption(ui, button, ControlNames.KeysOf(keys.Bindings, action));
        button.Label = left ? "LEFT" : "RIGHT";
        keys.Bind(action, button);
        steering.Add((button, left));
        return button.Image!;
    }

    private static Image Pedal(UiBuilder ui, RectTransform parent, string name, Place place, bool gas, KeyInput keys, List<(Button, bool)> pedals)
    {
        var sprite = gas
            ? RaceHudStyle.Pedal(GameIcons.ArrowUp, new Color32(40, 170, 90, 210))
            : RaceHudStyle.Pedal(GameIcons.ArrowDown, new Color32(190, 50, 50, 210));
        var button = Hold(ui, parent, name, place, sprite);
        var action = gas ? InputAction.Gas : InputAction.Brake;
        Caption(ui, button, ControlNames.KeysOf(keys.Bindings, action));
        button.Label = gas ? "GAS" : "BRAKE";
        keys.Bind(action, button);
        pedals.Add((button, gas));
        return button.Image!;
    }

    private static Image? Boost(UiBuilder ui, RectTransform parent, Place place, Sprite? emptySprite, KeyInput keys, List<Button>? boosts)
    {
        if (boosts == null)
            return null;
        var button = Hold(ui, parent, "Boost", place, emptySprite!);
        Caption(ui, button, ControlNames.KeysOf(keys.Bindings, InputAction.Boost));
        button.Label = "BOOST";
        keys.Bind(InputAction.Boost, button);
        boosts.Add(button);
        return button.Image!;
    }

    // Wired once the part that answers it exists.
    private static Button Hold(UiBuilder ui, RectTransform parent, string name, Place place, Sprite sprite) =>
        ui.Button(parent, name, place, "", null, sprite);

    /// <summary>The key that presses this button, written just under it.</summary>
    public static void Caption(UiBuilder ui, Component button, string keys) =>
        ui.Text(button, "Key", keys, Place.BottomBand(-44, 38), 30f, color: RaceHudStyle.Muted);
}
