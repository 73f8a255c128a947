namespace Korvanta.Game;

/// <summary>
/// Hides its button where the settings give no address for the service it leads to, so that no button ends in a notice.
/// The settings are read once a run, so the button's first moment decides.
/// </summary>
public sealed class NeedsService : Component
{
    public enum Kind
    {
        /// <summary>The store's pages: rating, and the games of the promotion list.</summary>
        Store,
        SupportMail,

        /// <summary>The more-games list: games come only from a game server, and each row opens a store page.</summary>
        MoreGames,
    }

    public Kind service;

    public static bool IsReady(Kind service) => service switch
    {
        Kind.Store => StorePage.IsSet,
        Kind.SupportMail => SupportMail.IsSet,
        _ => StorePage.IsSet && ServiceSettings.Current.GameServer is not null,
    };

    protected override void OnCreate()
    {
        if (!IsReady(service)) Object.Active = false;
    }
}
