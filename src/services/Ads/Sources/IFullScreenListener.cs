/*
 * Carries an ad's outcome to its unit, which can keep it as a status until polled.
 */
namespace JyCommon;

public interface IFullScreenListener : ILoadListener
{
    void OnOpened();

    void OnShowFailed();

    void OnRewarded();

    void OnClosed();
}
