namespace Arrow;

/// <summary>The quality that each known model of device can bear.</summary>
public sealed class ZorvDeviceModelConfig : Asset
{
    [Authored] private readonly List<ZorvDeviceModel> m_ZorvDeviceModels = [];

    public ZorvDeviceModel[] GetZorvDeviceModels() => [.. m_ZorvDeviceModels];

    public void NewZorvDeviceModel() => m_ZorvDeviceModels.Add(new ZorvDeviceModel());

    public void RemoveZorvDeviceModelAt(int index) => m_ZorvDeviceModels.RemoveAt(index);

    /// <summary>That of this device's first record; the lowest for a model that has none.</summary>
    public ZorvQualityLevelType GetDefaultQualityLevel() =>
        m_ZorvDeviceModels.Find(model => model.ModelName == Stage.Host.Device.Model)?.QualityLevel
        ?? ZorvQualityLevelType.Fastest;
}

/// <summary>One model of device.</summary>
public sealed class ZorvDeviceModel
{
    public string DeviceName { get; set; } = "";

    /// <summary>Exactly as the device reports it.</summary>
    public string ModelName { get; set; } = "";

    public ZorvQualityLevelType QualityLevel { get; set; }
}

/// <summary>Levels of drawing quality, lowest first.</summary>
public enum ZorvQualityLevelType
{
    Fastest,
    Fast,
    Simple,
    Good,
    Beautiful,
    Fantastic,
}
