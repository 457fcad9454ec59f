using Skidline.Engine.Storage;

namespace Skidline.Engine.UI;

/// <summary>
/// Which keys (two per action) and gamepad button stand for each action: the one service the
/// menus, every HUD and the controls page read, kept in the preference store across launches.
/// A key stands for one action at most; the left stick's d-pad twin and the pad's Start always
/// steer and go back as well and cannot be bound elsewhere.
/// </summary>
public sealed class InputBindings : IRuntimeSystem
{
    public const int KeySlots = 2;
    private const int NoKey = -1;
    private const string KeyPrefix = "Bind_";
    private static readonly InputAction[] Actions = Enum.GetValues<InputAction>();
    private static readonly string[,] KeyNames = StoredNames("_Key1", "_Key2");
    private static readonly string[,] PadNames = StoredNames("_Pad");

    private readonly InputKey?[,] keys = new InputKey?[Actions.Length, KeySlots];
    private readonly PadButton[] pads = new PadButton[Actions.Length];
    private readonly PreferenceStore prefs;

    private InputBindings(PreferenceStore prefs, GameLog log)
    {
        this.prefs = prefs;
        if (!Load())
        {
            log.Write("The stored key bindings could not be used; the defaults are back.");
            Reset();
        }
    }

    public static InputBindings Of(Runtime runtime) => runtime.GetOrAddSystem(static rt => new InputBindings(rt.Prefs, rt.Log));

    public static IReadOnlyList<InputAction> AllActions => Actions;

    /// <summary>Counts the changes, so a text naming keys knows when to rebuild.</summary>
    public int Version { get; private set; }

    public InputKey? KeyOf(InputAction action, int slot) => keys[(int)action, slot];

    public PadButton PadOf(InputAction action) => pads[(int)action];

    /// <summary>The pad button that always does the action too (Start goes back, the d-pad steers), if any.</summary>
    public static PadButton? FixedPadOf(InputAction action) => action switch
    {
        InputAction.Left => PadButton.DpadLeft,
        InputAction.Right => PadButton.DpadRight,
        InputAction.Back => PadButton.Start,
        _ => null,
    };

    public bool Stands(InputAction action, InputKey key)
    {
        for (var s = 0; s < KeySlots; s++)
            if (keys[(int)action, s] == key)
                return true;
        return false;
    }

    public bool Stands(InputAction action, PadButton pad) => pads[(int)action] == pad || FixedPadOf(action) == pad;

    /// <summary>Full screen (F11), the screenshot (F12) and the minimap (M) belong to the program.</summary>
    public static bool IsReserved(InputKey key) => key is InputKey.F11 or InputKey.F12 or InputKey.M;

    public static bool IsReserved(PadButton pad)
    {
        foreach (var action in Actions)
            if (FixedPadOf(action) == pad)
                return true;
        return false;
    }

    /// <summary>Puts <paramref name="key"/> in a slot of the action; a key another action uses is swapped for the slot's old one, or refused when the slot has none.</summary>
    public RebindResult SetKey(InputAction action, int slot, InputKey key)
    {
        if (IsReserved(key))
            return new RebindResult(RebindOutcome.Reserved, action);
        var a = (int)action;
        var old = keys[a, slot];
        if (old == key)
            return new RebindResult(RebindOutcome.Set, action);
        if (!FindKey(key, out var other, out var otherSlot) || other == a)
        {
            if (other == a)
                keys[a, otherSlot] = old;
            keys[a, slot] = key;
            Changed();
            return new RebindResult(RebindOutcome.Set, action);
        }
        if (old == null)
            return new RebindResult(RebindOutcome.InUse, (InputAction)other);
        keys[other, otherSlot] = old;
        keys[a, slot] = key;
        Changed();
        return new RebindResult(RebindOutcome.Swapped, (InputAction)other);
    }

    /// <summary>Puts <paramref name="pad"/> on the action; another action using it takes the action's old button.</summary>
    public RebindResult SetPad(InputAction action, PadButton pad)
    {
        if (IsReserved(pad))
            return new RebindResult(RebindOutcome.Reserved, action);
        var a = (int)action;
        var old = pads[a];
        if (old == pad)
            return new RebindResult(RebindOutcome.Set, action);
        var other = Array.IndexOf(pads, pad);
        pads[a] = pad;
        if (other >= 0)
            pads[other] = old;
        Changed();
        return other >= 0 ? new RebindResult(RebindOutcome.Swapped, (InputAction)other) : new RebindResult(RebindOutcome.Set, action);
    }

    /// <summary>Back to the keys the game ships with; the stored bindings are removed.</summary>
    public void Reset()
    {
        Version++;
        foreach (var action in Actions)
        {
            var a = (int)action;
            var (first, second, pad) = Default(action);
            (keys[a, 0], keys[a, 1], pads[a]) = (first, second, pad);
            for (var s = 0; s < KeySlots; s++)
                prefs.DeleteKey(KeyNames[a, s]);
            prefs.DeleteKey(PadNames[a, 0]);
        }
    }

    private static (InputKey? First, InputKey? Second, PadButton Pad) Default(InputAction action) => action switch
    {
        InputAction.Gas => (InputKey.Up, InputKey.W, PadButton.RightTrigger),
        InputAction.Brake => (InputKey.Down, InputKey.S, PadButton.LeftTrigger),
        InputAction.Left => (InputKey.Left, InputKey.A, PadButton.StickLeft),
        InputAction.Right => (InputKey.Right, InputKey.D, PadButton.StickRight),
        InputAction.Boost => (InputKey.Space, InputKey.LeftShift, PadButton.South),
        InputAction.Back => (InputKey.Escape, InputKey.P, PadButton.East),
        InputAction.Camera => (InputKey.C, null, PadButton.North),
        _ => (InputKey.Enter, null, PadButton.West),
    };

    private bool FindKey(InputKey key, out int action, out int slot)
    {
        for (action = 0; action < Actions.Length; action++)
            for (slot = 0; slot < KeySlots; slot++)
                if (keys[action, slot] == key)
                    return true;
        (action, slot) = (-1, -1);
        return false;
    }

    private void Changed()
    {
        Version++;
        for (var a = 0; a < Actions.Length; a++)
        {
            for (var s = 0; s < KeySlots; s++)
                prefs.SetInt(KeyNames[a, s], keys[a, s] is { } k ? (int)k : NoKey);
            prefs.SetInt(PadNames[a, 0], (int)pads[a]);
        }
    }

    // False when a stored value names no key, a reserved one, or a key two actions would share.
    private bool Load()
    {
        var seen = new HashSet<InputKey>();
        var seenPads = new HashSet<PadButton>();
        foreach (var action in Actions)
        {
            var a = (int)action;
            var (first, second, pad) = Default(action);
            keys[a, 0] = first;
            keys[a, 1] = second;
            pads[a] = pad;
            for (var s = 0; s < KeySlots; s++)
            {
                if (prefs.HasKey(KeyNames[a, s]))
                {
                    var v = prefs.GetInt(KeyNames[a, s]);
                    if (v != NoKey && (!Enum.IsDefined((InputKey)v) || IsReserved((InputKey)v)))
                        return false;
                    keys[a, s] = v == NoKey ? null : (InputKey)v;
                }
            }
            if (prefs.HasKey(PadNames[a, 0]))
            {
                var v = prefs.GetInt(PadNames[a, 0]);
                if (!Enum.IsDefined((PadButton)v) || IsReserved((PadButton)v))
                    return false;
                pads[a] = (PadButton)v;
            }
        }
        foreach (var action in Actions)
        {
            var a = (int)action;
            if (keys[a, 0] == null && keys[a, 1] == null || !seenPads.Add(pads[a]))
                return false;
            for (var s = 0; s < KeySlots; s++)
                if (keys[a, s] is { } k && !seen.Add(k))
                    return false;
        }
        return true;
    }

    private static string[,] StoredNames(params string[] suffixes)
    {
        var names = new string[Actions.Length, suffixes.Length];
        foreach (var action in Actions)
            for (var s = 0; s < suffixes.Length; s++)
                names[(int)action, s] = KeyPrefix + action + suffixes[s];
        return names;
    }
}
