namespace Skidline.Engine.UI;

/// <summary>A list of handlers that receive a value (a slider's new value).</summary>
public sealed class UiValueEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;
    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        for (var i = 0; i < listeners.Count; i++)
            listeners[i](value);
    }
}
