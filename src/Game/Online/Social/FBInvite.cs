namespace Pelloria.Game.Online.Social;

/// <summary>The map's invite button: friends are added by friend code on the friends page, so it has nothing to do.</summary>
public static class FBInvite
{
    public static void AppInvite()
    {
    }
}
