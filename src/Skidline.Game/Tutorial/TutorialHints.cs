using Skidline.Engine.UI;
using Skidline.Game.Controls;
using Skidline.Game.Data.Runs;

namespace Skidline.Game.Tutorial;

/// <summary>The prompts' hints with the player's own keys in place of "{gas}", "{brake}", "{left}", "{right}" and "{boost}".</summary>
public static class TutorialHints
{
    private static readonly (string Token, InputAction Action)[] Tokens =
    [
        ("{gas}", InputAction.Gas), ("{brake}", InputAction.Brake), ("{left}", InputAction.Left),
        ("{right}", InputAction.Right), ("{boost}", InputAction.Boost),
    ];

    /// <summary>One hint per prompt, in the order asked; made once when the drive is set up.</summary>
    public static string[] For(TutorialData data, InputBindings bindings)
    {
        var prompts = data.Prompts;
        var hints = new string[prompts.Length];
        for (var i = 0; i < prompts.Length; i++)
        {
            var hint = prompts[i].Hint;
            foreach (var (token, action) in Tokens)
                if (hint.Contains(token, StringComparison.Ordinal))
                    hint = hint.Replace(token, ControlNames.KeysOf(bindings, action), StringComparison.Ordinal);
            hints[i] = hint;
        }
        return hints;
    }
}
