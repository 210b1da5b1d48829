namespace Zorv;

/// <summary>The host of an iPhone build, which so far is all simulation.</summary>
public class ZorvIOSComponet : ZorvPlatformInterface;
