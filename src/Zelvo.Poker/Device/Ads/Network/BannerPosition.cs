/*
 * Names the places on the screen where a banner may sit, chosen once when the network creates it.
 */
namespace Zelvo.Ads;

public enum BannerPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
