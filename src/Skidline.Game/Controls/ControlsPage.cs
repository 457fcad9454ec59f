/*
 * Rebinds the game's actions from clicks and key presses. A click on a slot reaches Choose, which
 * records it in the three waiting fields and begins key capture; OnUpdate then polls for a press,
 * tries it on the bindings and hands the result to Finish for the notice. Every way out of a wait
 * goes through StopWaiting, so that each BeginCapture gets its EndCapture. Captions are rewritten
 * from the bindings by ShowBindings, never kept as state of their own.
 */
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Frontend;

namespace Skidline.Game.Controls;

/// <summary>
/// The settings' controls page: every action with its two keys and its gamepad button. Choosing a
/// slot waits for the next key (or pad button) and binds it; a key another action uses is swapped
/// or refused with a notice. While it waits, keys press nothing else; Esc (unless it is being bound
/// to back), the slot again or any other button of the page stops the wait.
/// </summary>
public sealed class ControlsPage : Component
{
    /// <summary>
    /// Key slots are numbered 0 and 1 here, so this number has to differ from both for a pad wait
    /// to be told apart.
    /// </summary>
    private const int PadSlot = InputBindings.KeySlots;
    private static readonly InputKey[] AllKeys = Enum.GetValues<InputKey>();
    private static readonly PadButton[] AllPads = Enum.GetValues<PadButton>();
    private readonly KeyInput keys;
    private readonly InputBindings bindings;
    private readonly ControlsView view;
    /// <summary>
    /// Null means no wait is on; the two fields below keep their last values then and count only
    /// while this is set.
    /// </summary>
    private ControlSlot? waiting;
    private InputAction waitingAction;
    private int waitingSlot;

    public ControlsPage(KeyInput keys, ControlsView view)
    {
        this.keys = keys;
        bindings = keys.Bindings;
        this.view = view;
        // The row index doubles as the action's number, so the rows must match InputAction values
        // counting up from 0. Copying it into a local matters: the handlers run later, when the
        // shared loop variable has moved on.
        for (var a = 0; a < view.Rows.Count; a++)
        {
            var action = (InputAction)a;
            var row = view.Rows[a];
            row.Key1.Button.OnClick.AddListener(() => Choose(action, 0, row.Key1));
            row.Key2.Button.OnClick.AddListener(() => Choose(action, 1, row.Key2));
            row.Pad.Button.OnClick.AddListener(() => Choose(action, PadSlot, row.Pad));
        }
        view.Reset.OnClick.AddListener(OnClickReset);
        view.Back.OnClick.AddListener(() => Open(false));
    }

    public void Open(bool open)
    {
        SoundManager.Find(Runtime)?.PlayButtonClick();
        StopWaiting();
        view.Notice.Value = "Choose a key or button to change it.";
        ShowBindings();
        view.Page.SetActive(open);
    }

    protected override void OnUpdate()
    {
        if (waiting == null)
            return;
        // Esc stops the wait, unless back is the action being bound.
        if (keys.WasPressed(InputKey.Escape) && (waitingAction != InputAction.Back || waitingSlot == PadSlot))
        {
            StopWaiting();
            view.Notice.Value = "Nothing changed.";
            return;
        }
        // A pad wait returns from this branch, so keyboard keys other than Esc are ignored during
        // it.
        if (waitingSlot == PadSlot)
        {
            foreach (var pad in AllPads)
                if (keys.WasPressed(pad))
                {
                    Finish(bindings.SetPad(waitingAction, pad), ControlNames.Of(pad));
                    return;
                }
            return;
        }
        // If two keys go down in one frame, the first in the enum's order is tried and the other
        // is ignored.
        foreach (var key in AllKeys)
            if (keys.WasPressed(key))
            {
                Finish(bindings.SetKey(waitingAction, waitingSlot, key), ControlNames.Of(key));
                return;
            }
    }

    /// <summary>
    /// Being disabled during a wait would otherwise leave capture begun and the slot's frame
    /// showing.
    /// </summary>
    protected override void OnDisable() => StopWaiting();

    private void Choose(InputAction action, int slot, ControlSlot chosen)
    {
        // Compared before StopWaiting, which clears the field. Choosing another slot moves the
        // wait there.
        var again = waiting == chosen;
        StopWaiting();
        if (again)
        {
            view.Notice.Value = "Nothing changed.";
            return;
        }
        (waiting, waitingAction, waitingSlot) = (chosen, action, slot);
        chosen.Caption.Value = slot == PadSlot ? "PRESS A BUTTON" : "PRESS A KEY";
        chosen.Waiting.SetActive(true);
        var what = slot == PadSlot ? "the gamepad button" : "the key";
        var cancel = action == InputAction.Back && slot != PadSlot ? "" : " (Esc cancels)";
        view.Notice.Value = "Press " + what + " for " + ControlNames.Of(action) + cancel + ".";
        keys.BeginCapture();
    }

    /// <summary>
    /// The binding has already been tried when this runs. A refused key ends the wait too, so the
    /// player must choose the slot again.
    /// </summary>
    private void Finish(RebindResult result, string name)
    {
        var action = ControlNames.Of(waitingAction);
        StopWaiting();
        ShowBindings();
        var other = ControlNames.Of(result.Other);
        view.Notice.Value = result.Outcome switch
        {
            RebindOutcome.Set => name + " now does " + action + ".",
            RebindOutcome.Swapped => name + " now does " + action + "; " + other + " took its old one.",
            RebindOutcome.InUse => name + " is in use by " + other + ": choose a slot that has a key to swap.",
            _ => name + " is kept by the program.",
        };
    }

    private void OnClickReset()
    {
        SoundManager.Find(Runtime)?.PlayButtonClick();
        StopWaiting();
        bindings.Reset();
        ShowBindings();
        view.Notice.Value = "The default controls are back.";
    }

    /// <summary>
    /// Returns at once when nothing waits, so callers need no check of their own. ShowBindings puts
    /// back the caption that the prompt replaced.
    /// </summary>
    private void StopWaiting()
    {
        if (waiting == null)
            return;
        waiting.Waiting.SetActive(false);
        waiting = null;
        keys.EndCapture();
        ShowBindings();
    }

    private void ShowBindings()
    {
        for (var a = 0; a < view.Rows.Count; a++)
        {
            var action = (InputAction)a;
            var row = view.Rows[a];
            row.Key1.Caption.Value = KeyCaption(bindings.KeyOf(action, 0));
            row.Key2.Caption.Value = KeyCaption(bindings.KeyOf(action, 1));
            row.Pad.Caption.Value = ControlNames.PadsOf(bindings, action);
        }
    }

    private static string KeyCaption(InputKey? key) => key is { } k ? ControlNames.Of(k) : "-";
}
