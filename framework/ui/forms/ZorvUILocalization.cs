namespace Zorv;

/// <summary>Shows a dictionary text, filled in with values, on the text of its node.</summary>
public sealed class ZorvUILocalization : Component
{
    private const int MaxValues = 16;

    [Authored] private string? m_Key;
    private object?[] m_Values = [];

    /// <summary>Without a key the label shows its first value as it is.</summary>
    public string? Key => m_Key;

    /// <summary>Looked up on demand, because a label that was never active has not woken.</summary>
    public Text Text => field ??= Node.Get<Text>()!;

    /// <summary>Without values, the earlier ones stay in place.</summary>
    public void SetKey(string? key, params object?[]? values)
    {
        m_Key = key;
        if (values is { Length: > 0 }) m_Values = [.. values];
        SetText();
    }

    /// <summary>Shows the key and its values in the current language.</summary>
    public void SetText()
    {
        if (Text == null) return;

        Text.Value = string.IsNullOrEmpty(m_Key)
            ? ZorvObjectConvert.toString(m_Values.FirstOrDefault()) ?? ""
            : GetString();
    }

    /// <summary>Keeps the key and changes its values.</summary>
    public void SetText(params object?[] values)
    {
        if (values.Length > 0 && string.IsNullOrEmpty(m_Key)) ZorvDebug.Error("Key is null or empty!");
        else if (Text != null) SetKey(m_Key, values);
    }

    public string GetString() =>
        ZorvGameEntryBase.Localization.GetString(m_Key ?? "", m_Values.Length > MaxValues ? [] : m_Values.AsSpan());

    protected override void OnWake() => Enabled = false;
}
