namespace Zorv;

/// <summary>Hears taps on the links of a <see cref="ZorvLinkImageText"/>, with the link's target.</summary>
public class HrefClickEvent
{
    private event Action<string>? Clicked;

    public void AddListener(Action<string> listener) => Clicked += listener;

    public void RemoveListener(Action<string> listener) => Clicked -= listener;

    public void RemoveAllListeners() => Clicked = null;

    public void Invoke(string target) => Clicked?.Invoke(target);
}
