using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine;

namespace Skidline.Vehicle;

/// <summary>The scene's skid marks, one drawn section per ground surface.</summary>
/// <remarks>
/// Asphalt, sand, grass, ice and snow; new marks go into the current one, and a change of surface wipes
/// all marks at once.
/// </remarks>
public sealed class VehicleSkidmarks : Component
{
    /// <summary>Surface index (as the wheels use it) → section of <see cref="AllMeshes"/>.</summary>
    private static readonly int[] SectionOfSurface = { 0, 2, 1, 3, 4 };

    private readonly int[] uploaded = new int[5];

    /// <summary>One section per surface, in the order asphalt, sand, grass, ice, snow.</summary>
    internal List<SkidmarkSection> AllMeshes { get; } = new();
    internal SkidmarkSection? CurrentMesh { get; private set; }

    /// <summary>Half the width of a mark, metres.</summary>
    public float MarkHalfWidth { get; init; } = 0.12f;

    /// <summary>Points kept per surface before the oldest are overwritten.</summary>
    public int Capacity { get; init; } = 1024;

    protected override void OnCreate()
    {
        var materials = new[]
        {
            Mark("Skid asphalt", new Color32(20, 20, 20, 200)),
            Mark("Skid sand", new Color32(120, 95, 60, 200)),
            Mark("Skid grass", new Color32(55, 70, 30, 200)),
            Mark("Skid ice", new Color32(210, 225, 235, 160)),
            Mark("Skid snow", new Color32(170, 175, 185, 200)),
        };
        foreach (var material in materials)
        {
            var section = new SkidmarkSection(material.Name, Capacity);
            AllMeshes.Add(section);
            var child = GameObject.CreateChild(material.Name);
            var renderer = child.AddComponent<MeshRenderer>();
            renderer.Mesh = section.Mesh;
            renderer.Material = material;
        }
        CurrentMesh = AllMeshes[0];
    }

    protected override void OnEnable() => VehicleSettings.Of(Runtime).Skidmarks = this;

    protected override void OnDisable()
    {
        var settings = VehicleSettings.Of(Runtime);
        if (settings.Skidmarks == this)
            settings.Skidmarks = null;
    }

    /// <summary>Sends the sections that changed this frame to the renderer.</summary>
    protected override void OnLateUpdate()
    {
        for (var i = 0; i < AllMeshes.Count && i < uploaded.Length; i++)
        {
            var section = AllMeshes[i];
            if (uploaded[i] == section.Version)
                continue;
            uploaded[i] = section.Version;
            section.Mesh.MarkChanged();
        }
    }

    /// <summary>Writes new marks on surface <paramref name="surface"/> (0–4); a real change clears every mark.</summary>
    public void ChangeMaterial(int surface)
    {
        if ((uint)surface >= SectionOfSurface.Length)
            return;
        var target = AllMeshes[SectionOfSurface[surface]];
        if (CurrentMesh == target)
            return;
        CurrentMesh = target;
        ClearSkidMarks();
    }

    public void ClearSkidMarks()
    {
        foreach (var section in AllMeshes)
            section.Clear();
    }

    /// <summary>Adds a mark point to the current surface; returns the handle to pass with the wheel's next point.</summary>
    public int AddSkidMark(Vector3 position, Vector3 normal, float intensity, int previous) =>
        CurrentMesh?.Add(position, normal, MarkHalfWidth, intensity, previous) ?? -1;

    private static Material Mark(string name, Color32 colour) => new(name, colour) { Transparent = true };
}
