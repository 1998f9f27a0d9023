namespace Pelloria.Game.Common;

/// <summary>Which way a run search goes.</summary>
public enum FIND_DIRECTION
{
    NONE = 0, // both: the row first, then the column
    ROW = 1,
    COLUMN = 2,
}
