using Stonemark.LootwellPortal.Scripts.Views.Managers;

namespace Stonemark.Scenes;

/// <summary>Tells which page of the shop above it is shown, and how to get to the others.</summary>
public sealed class PortalPager : Component
{
    public required Label number;
    public required Label hint;
    public required string onwardHint;
    public required string backHint;

    private ShopViewManager? shop;
    private (int Page, int Count) shown;

    protected override void OnCreated() => shop = SceneObject.FindAbove<ShopViewManager>();

    protected override void OnLateFrame()
    {
        if (shop is not null && shown != (shop.CurrentGroupIdx + 1, shop.PageCount))
        {
            shown = (shop.CurrentGroupIdx + 1, shop.PageCount);
            number.Text = $"{shown.Page} / {shown.Count}";
            hint.Text = shown.Page < shown.Count ? onwardHint : backHint;
        }
    }
}
