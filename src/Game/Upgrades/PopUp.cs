namespace Trov.Game;

/// <summary>Closes the pop-up it sits on: a card offer, after which the run goes on, or the victory or defeat that ends it.</summary>
public sealed class PopUp : Component
{
    private const float ResumeDelay = 2;

    public void ClosePopUp()
    {
        GameManager game = GameManager.Instance;
        SceneObject cards = game.upgradeSpawnLayout;

        // One choice to an offer: from here on no card takes a click, and the next offer brings new ones.
        foreach (Button card in cards.FindAllInTree<Button>())
        {
            card.Enabled = false;
        }

        game.angleUpgradePopUp.SetActive(false);
        game.evilUpgradePopUp.SetActive(false);
        Owner.KillTweens();
        Tween resume = new Sequence(Owner).Pause(ResumeDelay).OnComplete(Resume).Stopped();
        new Sequence(Owner)
            .Then(game.upgradePopUp.Children[0].Get<Image>().FadeTo(0, 0.2f))
            .Then(cards.ScaleTo(0, 0.4f).Eased(Ease.InBack))
            .InRealTime()
            .OnComplete(() =>
            {
                Time.Scale = game.settingsUI.IsOpen ? 0 : 1;
                resume.Restart();
            });
    }

    public void OnContinuePressed()
    {
        GameManager.Instance.ReturnToMenu();
        FtueManager.Instance.PointAtFreeUpgrade();
    }

    protected override void OnDisabled() => Owner.KillTweens();

    private static void Resume()
    {
        GameManager game = GameManager.Instance;
        game.HandlePlatformCleared(game._currentPlatform);
        game.RemoveOffer();
    }
}
