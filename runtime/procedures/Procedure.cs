namespace Pellory.Runtime;

/// <summary>One step of the application's life, such as launching, updating or playing.</summary>
public abstract class Procedure : State;
