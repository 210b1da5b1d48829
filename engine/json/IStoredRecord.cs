namespace Pellory.Engine;

/// <summary>A record that keeps working state beside its stored fields and must bring the two in step.</summary>
public interface IStoredRecord
{
    void BeforeWrite();

    void AfterRead();
}
