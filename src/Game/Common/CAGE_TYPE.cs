namespace Pelloria.Game.Common;

/// <summary>The cage over an item; a caged item cannot be moved.</summary>
public enum CAGE_TYPE
{
    NONE = 0,
    CAGE_1 = 1,
}
