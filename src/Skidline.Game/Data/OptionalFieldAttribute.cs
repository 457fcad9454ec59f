namespace Skidline.Game.Data;

/// <summary>An authored field that a content file may leave out; every other field is required.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OptionalFieldAttribute : Attribute
{
}
