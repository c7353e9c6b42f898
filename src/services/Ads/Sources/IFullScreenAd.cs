/*
 * The ad a full-screen unit holds; the outcome of showing it reaches the listener.
 */
namespace JyCommon;

public interface IFullScreenAd
{
    bool IsLoaded { get; }

    void Show();
}
