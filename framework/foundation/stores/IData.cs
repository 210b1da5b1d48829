namespace Zorv;

/// <summary>An object that can save itself.</summary>
public interface IData
{
    void Save();
}
