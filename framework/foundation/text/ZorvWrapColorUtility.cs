namespace Zorv;

/// <summary>Colours a piece of rich text.</summary>
public static class ZorvWrapColorUtility
{
    /// <param name="color">Hexadecimal digits without the "#".</param>
    public static string WrapColor(string str, string color) =>
        ZorvString.Format("<color=#{0}>{1}</color>", color, str);
}
