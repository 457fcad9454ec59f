using Skidline.Engine.UI;
using Skidline.Game.Controls;
using Skidline.Game.Data.Runs;

namespace Skidline.Game.Tutorial;

/// <summary>The prompts' hints with the player's own keys in place of "{gas}", "{brake}", "{left}", "{right}" and "{boost}".</summary>
public static class TutorialHints
{
    /// <summary>One hint per prompt, in the order asked; made once when the drive is set up.</summary>
    public static string[] For(TutorialData data, InputBindings bindings)
    {
        var prompts = data.Prompts;
        var hints = new string[prompts.Length];
        for (var i = 0; i < prompts.Length; i++)
            hints[i] = ControlNames.Fill(bindings, prompts[i].Hint);
        return hints;
    }
}
