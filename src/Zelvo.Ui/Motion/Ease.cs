namespace Zelvo.Ui;

public enum Ease
{
    Linear,
    InCubic,
    OutCubic,
    InOutCubic,
    OutSine,
    InOutSine,

    /// <summary>Overshoots a little and settles.</summary>
    OutBack,

    /// <summary>Goes to the end and comes back to the start.</summary>
    ThereAndBack,
}
