namespace Zelvo.Protocol.Backend;

/// <summary>What a submitted score does to the one that the player has.</summary>
public enum SubmitType
{
    ReplaceIfHigher,
    Replace,
    Add,
}
