using Skidline.Engine.UI;

namespace Skidline.Game.Harness;

/// <summary>One step of a headless run's menu script: press the button called this, or tap this key.</summary>
public sealed class MenuStep
{
    private MenuStep(string option, string name, InputKey? key)
    {
        Option = option;
        Name = name;
        keyToTap = key;
    }

    /// <summary>"--press" or "--key", as the command line gave it.</summary>
    public string Option { get; }

    /// <summary>The button's label or the key's name.</summary>
    public string Name { get; }

    private readonly InputKey? keyToTap;

    public static MenuStep Press(string label)
    {
        if (label.Trim().Length == 0)
            throw new FormatException("--press needs a button's caption or name");
        return new MenuStep("--press", label, null);
    }

    public static MenuStep Key(string name)
    {
        // Enum.TryParse also takes numbers, which name no key.
        if (name.Length == 0 || char.IsDigit(name[0]) || !Enum.TryParse<InputKey>(name, ignoreCase: true, out var key))
            throw new FormatException($"--key needs a key name such as Escape, Enter or F11, not '{name}'");
        return new MenuStep("--key", name, key);
    }

    /// <summary>Does the step if a player could now; false when it must wait.</summary>
    public bool TryDo(UiSystem ui, KeyInput keys)
    {
        if (keyToTap is { } key)
        {
            // A key that stands for buttons waits for one to take it; one that stands for none (F11 without a window)
            // just goes, and so does every key while the controls page waits for one.
            if (!keys.IsCapturing && keys.IsBound(key) && !keys.WouldPressButton(key))
                return false;
            keys.Tap(key);
            return true;
        }
        var button = ui.PressableButton(Name);
        if (button == null)
            return false;
        ui.Tap(button);
        return true;
    }

    /// <summary>The step as written on the command line, for the one line that names it.</summary>
    public override string ToString() => $"{Option} \"{Name}\"";
}
