/*
 * Holds the grants that StartInteraction checks, and calls RestartInteractions after each change
 * made through its methods; the base version does nothing, so without an override a revocation
 * stops no running interaction.
 */
namespace Trov.InteractionSystem;

public partial class BaseInteractor
{
    /// <summary>The grants it holds.</summary>
    public List<InteractionAuthorization> AuthorizationTokens = [];

    /// <summary>Whether it holds a valid grant for any of the tokens.</summary>
    public bool IsAuthorized(List<InteractionToken> allowedTokens) =>
        allowedTokens.Exists(token => AuthorizationTokens.Exists(grant => grant.Valid && grant.token == token));

    public void Authorize(InteractionAuthorization authorization)
    {
        // A second copy would outlast one revocation, since Remove takes out only the first match.
        if (!AuthorizationTokens.Contains(authorization))
        {
            AuthorizationTokens.Add(authorization);
            RestartInteractions();
        }
    }

    public void RevokeAuthorization(InteractionAuthorization authorization)
    {
        if (AuthorizationTokens.Remove(authorization))
        {
            RestartInteractions();
        }
    }

    public void RevokeAllAuthorizations()
    {
        if (AuthorizationTokens.Count > 0)
        {
            AuthorizationTokens.Clear();
            // Called once for the whole clearing, and after it, so an override sees the empty
            // list.
            RestartInteractions();
        }
    }
}
