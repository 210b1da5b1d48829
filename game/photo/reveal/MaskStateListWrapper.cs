namespace Arrow;

/// <summary>The stored form of every level's mask.</summary>
public sealed class MaskStateListWrapper
{
    public List<MaskState> maskStates = [];
}
