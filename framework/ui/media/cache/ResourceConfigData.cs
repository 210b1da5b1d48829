namespace Zorv;

/// <summary>The manifest on the resource server: the MD5 of every media file.</summary>
public sealed class ResourceConfigData
{
    public const string FileName = "ResoucesConfig.json";

    public string ResourceVersion = "";
    public ResourceMD5Data[] ResourcesList = [];
}

/// <summary>One file of the manifest.</summary>
public sealed class ResourceMD5Data
{
    /// <summary>The path below the manifest's folder, without a leading slash.</summary>
    public string Name = "";

    /// <summary>Of the encrypted bytes, in lower-case hexadecimal.</summary>
    public string MD5 = "";
}
