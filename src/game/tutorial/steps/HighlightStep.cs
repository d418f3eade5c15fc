using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Picks out a control or a map object by its id, for the views that listen for that id.</summary>
public sealed class HighlightStep(IHighlightPresenter highlightPresenter) : DeferredTutorialStep
{
    public HighlightStep Highlight(string id)
    {
        Store(() => highlightPresenter.Highlight(id), "highlight item: " + id);
        return this;
    }

    public HighlightStep Unhighlight(string id)
    {
        Store(() => highlightPresenter.Unhighlight(id), "unhighlight item: " + id);
        return this;
    }

    public HighlightStep UnhighlightAll()
    {
        Store(highlightPresenter.Reset, "unhighlight all items");
        return this;
    }
}
