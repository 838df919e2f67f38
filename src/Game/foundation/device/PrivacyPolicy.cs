/*
 * Opens the policy link, read from the current settings at each press.
 */
using Platform;

namespace Game;

public sealed class PrivacyPolicy : Component
{
    public void PolicyButton() => Links.Open(GameSettings.Current.privacyPolicyLink);
}
