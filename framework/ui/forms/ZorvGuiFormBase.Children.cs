namespace Zorv;

public abstract partial class ZorvGuiFormBase
{
    private readonly List<ZorvUILocalization> textsLocalization = [];
    private bool isFristLocalization;
    private Language m_Language;

    /// <summary>Relabels the form when the language has changed. Labels are collected the first time only.</summary>
    public virtual void Localization()
    {
        var texts = ZorvGameEntryBase.Localization;
        if (m_Language == texts.Language) return;

        // A form that opens before the language's dictionary has arrived must relabel itself when it does.
        m_Language = texts.Count > 0 ? texts.Language : Language.Unspecified;
        if (!isFristLocalization)
        {
            isFristLocalization = true;
            textsLocalization.Clear();
            Node.CollectInChildren(textsLocalization);
        }

        foreach (var label in textsLocalization) label.SetText();
    }

    /// <summary>Takes in the labels that were made after the first opening, and refreshes all.</summary>
    public virtual void ReLocalization()
    {
        foreach (var label in Node.GetAllInChildren<ZorvUILocalization>()) ReLocalization(label);
    }

    public virtual void ReLocalization(ZorvUILocalization localization)
    {
        if (!textsLocalization.Contains(localization)) textsLocalization.Add(localization);
        localization.SetText();
    }

    /// <param name="isAutoAdd">Gives a child without a button one that does not sink.</param>
    public Button? AddButtonListener(string path, Action callBack, bool isAutoAdd = false)
    {
        var button = FindControl(path, isAutoAdd ? new Button { Sinks = false } : null);
        button?.Clicked += callBack;
        return button;
    }

    public Slider? AddSliderListener(string path, Action<float> callBack, bool isAutoAdd = false)
    {
        var slider = FindControl(path, isAutoAdd ? new Slider() : null);
        slider?.ValueChanged += callBack;
        return slider;
    }

    public Toggle? AddToggleListener(string path, Action<bool> callBack, bool isAutoAdd = false)
    {
        var toggle = FindControl(path, isAutoAdd ? new Toggle() : null);
        toggle?.ValueChanged += callBack;
        return toggle;
    }

    private T? FindControl<T>(string path, T? spare) where T : Control
    {
        if (Node.Find(path) is not { } child) return null;

        return child.Get<T>() ?? (spare is null ? null : child.Attach(spare));
    }
}
