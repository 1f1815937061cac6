/// <summary>The game's enumerations. Saves, documents and telemetry use the members' names.</summary>
public static class GameEnums
{
    /// <summary>The six flimps, which are also the six regions of the map.</summary>
    public enum eCharacter
    {
        NONE,
        ORVELLA,
        TAMSEL,
        WISPRA,
        BRENLO,
        CORVANE,
        TALVIK,
    }

    /// <summary>The backdrop of a region's levels.</summary>
    public enum eLocation
    {
        RESIDENTIAL,
        FARM,
        CITY,
    }

    public enum eSuperPower
    {
        FLY,
        MAGIC_STRIKE,
        BOUNCE,
        MAGNET,
        AIR_STRIKE,
        DASH,
    }

    public enum eCharacterMode
    {
        NORMAL,
        SUPER,
    }

    public enum eGroundType
    {
        NONE,
        DIRT,
        MUD,
        GRASS,
        FARM,
        GRAVEL,
        HAY,
        PUDDLE,
    }

    public enum eMissionState
    {
        AVAILABLE,
        UNAVAILABLE,
        COMPLETED,
    }

    public enum eMissionButtonDifficulty
    {
        EASY,
        NORMAL,
        HARD,
    }
}
