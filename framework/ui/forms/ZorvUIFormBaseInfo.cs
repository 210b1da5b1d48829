namespace Zorv;

/// <summary>A row of the form table: where a form's layout lies and how the form opens.</summary>
public class ZorvUIFormBaseInfo : ZorvModelBase
{
    public string RootName { get; set; } = "";

    /// <summary>Empty for a form kept with the common UI layouts.</summary>
    public string ModuleName { get; set; } = "";

    public string AssetName { get; set; } = "";

    public string UIGroupName { get; set; } = "";

    public bool AllowMultiInstance { get; set; }

    public bool PauseCoveredUIForm { get; set; }
}
