namespace Quarrin.Presenters.Trains;

/// <summary>Holds the train panel's cards still while collect animations run; each block is lifted by its own release.</summary>
public interface ICardBlockService
{
    bool IsBlocked { get; }
    void SetBlock(bool value);
    void ResetBlock();
}

public sealed class TrainCardBlockService : ICardBlockService
{
    private int _count;

    public bool IsBlocked => _count != 0;

    public void SetBlock(bool value)
    {
        if (value)
            _count++;
        else if (_count > 0)
            _count--;
    }

    public void ResetBlock() => _count = 0;
}
