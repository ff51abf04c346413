/*
 * Turns the purpose of a watched video into a call on the manager that grants the reward, and
 * tells the player when no video is ready.
 */
namespace Trevost.Game;

/// <summary>What both video networks do for the player.</summary>
static class VideoRewards
{
    const int NoVideoText = 2015;

    public static void Pay(AdRunType purpose)
    {
        // None matches no case, so a video without a purpose pays nothing.
        switch (purpose)
        {
            case AdRunType.Recruit:
                CharacterManager.instance.AddVolunteerAD();
                break;
            case AdRunType.RandomBox:
                UIManager.instance.panelShop.OnRandomBox(false);
                break;
            case AdRunType.Retry:
                UIManager.instance.panelPlayEnd.OnRetryRun();
                break;
        }
    }

    public static void TellNoneReady() => UIManager.Message.OnMessage("", DataManager.instance.GetTextUI(NoVideoText));
}
