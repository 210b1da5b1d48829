namespace Zorv;

/// <summary>Lets the forms of the group "Third" on screen one at a time.</summary>
public class FormSlot
{
    public const string GroupName = "Third";

    private string? m_Holder;

    /// <summary>Forms to open, first to last, as the slot comes free. A refused request is not put here.</summary>
    public List<UIShowData> Waiting { get; } = [];

    /// <summary>A form that was refused or failed to load holds nothing.</summary>
    public bool IsTaken =>
        m_Holder != null && (ZorvGameEntryBase.UI.IsLoading(m_Holder) || ZorvGameEntryBase.UI.HasForm(m_Holder));

    /// <summary>Opens the row's form, unless it needs the slot and another has it.</summary>
    public int? Open(UIComponent ui, ZorvUIFormBaseInfo info, string assetPath, object? userData)
    {
        var needsSlot = info.UIGroupName == GroupName;
        if (needsSlot && IsTaken) return null;

        var serialId = ZorvUIExtensionBase.Open(ui, info, assetPath, userData);
        if (needsSlot && serialId != null) m_Holder = assetPath;
        return serialId;
    }

    /// <summary>Frees the slot and answers the form to open next, if one waits.</summary>
    public UIShowData? Release(string closedNodeName)
    {
        var assetName = closedNodeName.Replace(SceneObject.CloneSuffix, "");
        if (Waiting.Find(entry => entry.AssetName == assetName) is { } served) Waiting.Remove(served);
        m_Holder = null;
        return Waiting.FirstOrDefault();
    }

    /// <summary>Takes a form that could not open off the list, and answers the next if the slot is free.</summary>
    public UIShowData? Skip(UIShowData failed)
    {
        Waiting.Remove(failed);
        return IsTaken ? null : Waiting.FirstOrDefault();
    }

    public void Reset()
    {
        Waiting.Clear();
        m_Holder = null;
    }
}

/// <summary>A form that waits for the <see cref="FormSlot"/>.</summary>
public sealed record UIShowData(int Id, string AssetName, int Priority, object? UserData);
