using System.Globalization;
using System.Text;

using Skidline.Engine.UI;

namespace Skidline.Game.Controls;

/// <summary>How keys, pad buttons and actions read on screen: the controls page and the HUD's key captions.</summary>
public static class ControlNames
{
    public static string Of(InputAction action) => action switch
    {
        InputAction.Gas => "GAS",
        InputAction.Brake => "BRAKE",
        InputAction.Left => "STEER LEFT",
        InputAction.Right => "STEER RIGHT",
        InputAction.Boost => "BOOST",
        InputAction.Back => "PAUSE / BACK",
        InputAction.Camera => "CAMERA",
        _ => "CONFIRM",
    };

    public static string Of(InputKey key) => key switch
    {
        InputKey.Escape => "ESC",
        InputKey.LeftShift => "LEFT SHIFT",
        InputKey.RightShift => "RIGHT SHIFT",
        InputKey.LeftControl => "LEFT CTRL",
        InputKey.RightControl => "RIGHT CTRL",
        InputKey.LeftAlt => "LEFT ALT",
        InputKey.RightAlt => "RIGHT ALT",
        InputKey.PageUp => "PAGE UP",
        InputKey.PageDown => "PAGE DOWN",
        InputKey.KeypadEnter => "PAD ENTER",
        >= InputKey.Zero and <= InputKey.Nine => ((int)(key - InputKey.Zero)).ToString(CultureInfo.InvariantCulture),
        InputKey.Comma => ",",
        InputKey.Period => ".",
        InputKey.Slash => "/",
        InputKey.Semicolon => ";",
        InputKey.Minus => "-",
        InputKey.Equal => "=",
        _ => key.ToString().ToUpperInvariant(),
    };

    public static string Of(PadButton pad) => pad switch
    {
        PadButton.South => "A",
        PadButton.East => "B",
        PadButton.West => "X",
        PadButton.North => "Y",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.DpadUp => "D-PAD UP",
        PadButton.DpadDown => "D-PAD DOWN",
        PadButton.DpadLeft => "D-PAD LEFT",
        PadButton.DpadRight => "D-PAD RIGHT",
        PadButton.StickLeft => "STICK LEFT",
        PadButton.StickRight => "STICK RIGHT",
        PadButton.StickUp => "STICK UP",
        PadButton.StickDown => "STICK DOWN",
        PadButton.Select => "SELECT",
        _ => "START",
    };

    /// <summary>The action's keys as a HUD caption, such as "UP / W".</summary>
    public static string KeysOf(InputBindings bindings, InputAction action)
    {
        var first = bindings.KeyOf(action, 0);
        var second = bindings.KeyOf(action, 1);
        return first is { } a && second is { } b ? Of(a) + " / " + Of(b) : Of((first ?? second)!.Value);
    }

    /// <summary>The action's first key, for a hint on a button such as "RESUME  (ESC)".</summary>
    public static string FirstKeyOf(InputBindings bindings, InputAction action) =>
        Of((bindings.KeyOf(action, 0) ?? bindings.KeyOf(action, 1))!.Value);

    /// <summary>The action's gamepad button, with the one that always does it too, such as "B / START".</summary>
    public static string PadsOf(InputBindings bindings, InputAction action)
    {
        var pad = Of(bindings.PadOf(action));
        return InputBindings.FixedPadOf(action) is { } fixedPad ? pad + " / " + Of(fixedPad) : pad;
    }

    /// <summary>
    /// Fills a text's key names from the bindings: "{boost}" becomes the action's keys and
    /// "{pad:boost}" its gamepad buttons, in any letter case; anything else is kept as written.
    /// </summary>
    public static string Fill(InputBindings bindings, string template)
    {
        var text = new StringBuilder(template.Length + 16);
        var at = 0;
        while (at < template.Length)
        {
            var open = template.IndexOf('{', at);
            var close = open < 0 ? -1 : template.IndexOf('}', open);
            if (close < 0)
            {
                text.Append(template, at, template.Length - at);
                break;
            }
            text.Append(template, at, open - at);
            var name = template.AsSpan(open + 1, close - open - 1);
            var pad = name.StartsWith(PadPrefix, StringComparison.OrdinalIgnoreCase);
            if (pad)
                name = name[PadPrefix.Length..];
            if (Enum.TryParse<InputAction>(name, ignoreCase: true, out var action))
                text.Append(pad ? PadsOf(bindings, action) : KeysOf(bindings, action));
            else
                text.Append(template, open, close - open + 1);
            at = close + 1;
        }
        return text.ToString();
    }

    private const string PadPrefix = "pad:";
}
