namespace Quarrin.Model;

/// <summary>A league of the clan event.</summary>
public interface ILeague
{
    string Id { get; }
    int Number { get; }
    string IconPath { get; }
    string LocalizationName { get; }
}
