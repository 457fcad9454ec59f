using System.Numerics;
using Skidline.Engine;

namespace Skidline.Vehicle;

/// <summary>
/// The scene's skid marks: one section per ground surface (asphalt, sand, grass, ice, snow);
/// new marks go into the current one, and a change of surface wipes all marks at once.
/// </summary>
public sealed class VehicleSkidmarks : Component
{
    /// <summary>Surface index (as used by the wheels) → section of <see cref="all_Meshs"/>.</summary>
    private static readonly int[] SectionOfSurface = { 0, 2, 1, 3, 4 };

    public List<SkidmarkSection> all_Meshs = new();
    public SkidmarkSection? currentMesh;

    /// <summary>Half the width of a mark, metres.</summary>
    public float MarkHalfWidth { get; set; } = 0.12f;

    protected override void OnCreate()
    {
        if (all_Meshs.Count == 0)
            for (var i = 0; i < 5; i++)
                all_Meshs.Add(new SkidmarkSection());
        currentMesh = all_Meshs[0];
    }

    protected override void OnEnable() => VehicleSettings.Of(Runtime).Skidmarks = this;

    protected override void OnDisable()
    {
        var settings = VehicleSettings.Of(Runtime);
        if (settings.Skidmarks == this)
            settings.Skidmarks = null;
    }

    /// <summary>Writes new marks on surface <paramref name="surface"/> (0–4); a real change clears every mark.</summary>
    public void Change_Material(int surface)
    {
        if ((uint)surface >= SectionOfSurface.Length)
            return;
        var target = all_Meshs[SectionOfSurface[surface]];
        if (currentMesh == target)
            return;
        currentMesh = target;
        Clear_SkidMarks();
    }

    public void Clear_SkidMarks()
    {
        foreach (var section in all_Meshs)
            section.Clear();
    }

    /// <summary>Adds a mark point to the current surface; returns the index to pass with the wheel's next point.</summary>
    public int AddSkidMark(Vector3 position, Vector3 normal, float intensity, int previous) =>
        currentMesh?.Add(position, normal, MarkHalfWidth, intensity, previous) ?? -1;
}
