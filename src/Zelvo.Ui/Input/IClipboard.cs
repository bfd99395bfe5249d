namespace Zelvo.Ui;

/// <summary>Provided by a host that has a clipboard.</summary>
public interface IClipboard
{
    /// <summary>Empty when the clipboard holds no text.</summary>
    string Text { get; set; }
}
