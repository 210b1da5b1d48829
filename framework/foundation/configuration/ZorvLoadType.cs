namespace Zorv;

/// <summary>The form in which data files are loaded.</summary>
public enum ZorvLoadType
{
    Text = 0,
    Bytes = 1,
    OnlyTextInEditor = 2,
    Json = 3,
}
