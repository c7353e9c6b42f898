/*
 * Tells a unit how its load ended; a failure moves it to its next id, if any.
 */
namespace JyCommon;

public interface ILoadListener
{
    void OnLoaded();

    void OnLoadFailed();
}
