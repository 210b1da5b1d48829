namespace Zorv;

/// <summary>The base of the app's procedures.</summary>
public abstract class ZorvProcedureBase : Procedure
{
    /// <summary>Whether the procedure's dialogs are the built-in ones, as it can not count on loaded forms.</summary>
    public abstract bool UseNativeDialog { get; }
}
