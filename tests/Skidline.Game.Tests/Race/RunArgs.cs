/*
 * Turns an argument array into validated RunOptions, throwing FormatException for an unknown
 * option or a missing value.
 */
using Skidline.Game.Harness;
using Skidline.Game.Platform;

namespace Skidline.Game.Tests.Race;

/// <summary>Run options read from arguments as the command line reads them.</summary>
internal static class RunArgs
{
    public static RunOptions Parse(params string[] args)
    {
        var options = new RunOptions();
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            // Taking a value moves the loop's own index, so in "--level 2" the 2 is not read again
            // as an option.
            if (!options.TryTake(arg, () => i + 1 < args.Length ? args[++i] : throw new FormatException($"{arg} needs a value")))
                throw new FormatException("unknown option " + arg);
        }
        options.Validate();
        return options;
    }
}
