/*
 * Names the weights; Typeface.Get builds resource paths from them, as in Fonts/Inter-SemiBold.
 */
namespace Zelvo.Ui;

public enum FontWeight
{
    Medium,
    SemiBold,
    Bold,
    ExtraBold,
}
