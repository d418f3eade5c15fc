namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>A panel of the clan window's event part: it shows the countdown of the event's stage.</summary>
public interface IExpansionMainWindowStatePresenter
{
    ExpansionTimerDto Timer { get; }
}

/// <summary>A panel for a player in a clan: the clan's header and the event's help.</summary>
public interface IExpansionInCorporationMainWindowStatePresenter : IExpansionMainWindowStatePresenter
{
    CorporationInfoDto PlayerCorporation { get; }

    /// <summary>Opens the player's own clan.</summary>
    void ClickCorporation();

    /// <summary>Opens the event's help.</summary>
    void ClickExpansionInfo();
}
