using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A player's round portrait. An id that names no avatar shows the neutral one.</summary>
public sealed class AvatarView : Image
{
    public AvatarView(float side, string? avatarId = null) : base(null, side) => AvatarId = avatarId;

    public string? AvatarId
    {
        get;
        set
        {
            field = value;
            Source = AvatarCatalogue.PictureOf(value) ?? AvatarCatalogue.PictureOf(AvatarCatalogue.NeutralId);
        }
    }
}
