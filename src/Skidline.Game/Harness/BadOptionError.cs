namespace Skidline.Game.Harness;

/// <summary>An option that only the loaded content can judge (a car beyond the catalogue); its message is the one line to show.</summary>
public sealed class BadOptionError(string message) : Exception(message);
