/*
 * Turns lifecycle hooks into journal lines through one helper, so a test can compare their order
 * as plain strings.
 */
using Skidline.Engine;

namespace Skidline.Engine.Tests.Core;

/// <summary>Writes every hook it receives into a shared journal as "name.Hook".</summary>
public class Recorder : Component
{
    /// <summary>
    /// A test can point several recorders at one list to see their hooks interleaved.
    /// </summary>
    public List<string> Journal = new();
    public Action<Recorder>? OnCreated;

    private void Note(string hook) => Journal.Add($"{Name}.{hook}");

    /// <summary>
    /// Noted before the callback runs, so entries the callback causes follow "name.Create".
    /// </summary>
    protected internal override void OnCreate() { Note("Create"); OnCreated?.Invoke(this); }
    protected internal override void OnEnable() => Note("Enable");
    protected internal override void OnStart() => Note("Start");
    protected internal override void OnFixedUpdate() => Note("Fixed");
    protected internal override void OnUpdate() => Note("Update");
    protected internal override void OnLateUpdate() => Note("Late");
    protected internal override void OnDisable() => Note("Disable");
    protected internal override void OnDestroy() => Note("Destroy");
}
