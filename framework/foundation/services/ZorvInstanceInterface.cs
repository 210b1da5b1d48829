namespace Zorv;

/// <summary>A service that sets itself up once.</summary>
public interface ZorvInstanceInterface
{
    void InitData();
}
