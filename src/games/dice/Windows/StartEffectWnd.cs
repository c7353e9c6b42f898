/*
 * Gives the shared start banner the dice game's best score.
 */
namespace Dice;

internal sealed class StartEffectWnd : StartBannerWnd
{
    protected override int BestScore => GlobalData._HigthScore;
}
