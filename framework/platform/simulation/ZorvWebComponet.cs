namespace Zorv;

/// <summary>The host of a browser build, which so far is all simulation.</summary>
public class ZorvWebComponet : ZorvPlatformInterface;
