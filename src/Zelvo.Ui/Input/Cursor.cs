namespace Zelvo.Ui;

public enum Cursor
{
    Arrow,
    Hand,
    Text,
}
