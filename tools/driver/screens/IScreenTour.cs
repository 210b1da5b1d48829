namespace Pellory.Driver;

/// <summary>
/// Reaches one feature's forms with real data and takes their pictures. Every class that implements this in the
/// driver's assembly is found and run by <c>./dev screens</c>.
/// </summary>
public interface IScreenTour
{
    void Run(ScreenSheet sheet);
}
