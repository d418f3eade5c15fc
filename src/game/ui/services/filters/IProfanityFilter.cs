namespace Quarrin.ViewLayer.PresentersLayer.Services;

/// <summary>Masks forbidden words in what a player types for others to read.</summary>
public interface IProfanityFilter
{
    /// <summary>Answers whether anything was masked.</summary>
    bool ProcessSentence(string sentence, out string outSentence);
}
