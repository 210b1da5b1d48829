namespace Zorv;

/// <summary>An entity record that always draws its id from the serial counter.</summary>
public abstract class EntityDataAutoId(int typeId) : EntityData(typeId);
