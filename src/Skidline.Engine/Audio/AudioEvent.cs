namespace Skidline.Engine.Audio;

/// <summary>One call a <see cref="RecordingAudioBackend"/> saw.</summary>
public readonly record struct AudioEvent(string Kind, int Voice, string Clip, float Value);
