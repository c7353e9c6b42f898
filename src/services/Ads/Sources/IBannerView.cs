/*
 * Lets a banner unit control the banner it loaded, and destroy it before loading another.
 */
namespace JyCommon;

public interface IBannerView
{
    void Show();

    void Hide();

    void SetPosition(AdPosition position);

    void Destroy();
}
