namespace Arrow;

/// <summary>The region whose pictures a player is offered first.</summary>
public enum ZorvSystemLanguagePic
{
    None = -1,
    Asia = 1,
    EuropeAmerica = 2,
}
