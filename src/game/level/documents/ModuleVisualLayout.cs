using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>One module of a level: as its document lists it, or as the builder has placed it on a track.</summary>
public struct ModuleVisualLayout
{
    private const int PLACED = -1;

    public int StartingUnit;
    public int TrackNumber;
    public Hashtable? HashAttributes;
    public string ModuleName;
    public Vector2 AttachmentPosition;
    public Vector2 AttachmentUp = Vector2.UnitY;

    /// <summary>None until the module is placed; shared by all copies of the layout.</summary>
    public ModuleAttributes? ModuleAttributes;
    public Guid m_Id;

    public ModuleVisualLayout(int startingUnit, int trackNumber, string moduleName, Hashtable? hashAttributes)
    {
        StartingUnit = startingUnit;
        TrackNumber = trackNumber;
        ModuleName = moduleName;
        HashAttributes = hashAttributes;
    }

    public ModuleVisualLayout(
        Vector2 attachmentPosition,
        Vector2 attachmentUp,
        int trackNumber,
        string moduleName,
        ModuleAttributes moduleAttributes
    )
        : this(PLACED, trackNumber, moduleName, null)
    {
        AttachmentPosition = attachmentPosition;
        AttachmentUp = attachmentUp;
        ModuleAttributes = moduleAttributes;
        m_Id = Guid.NewGuid();
    }

    public static int SortByStartingUnit(ModuleVisualLayout a, ModuleVisualLayout b) =>
        a.StartingUnit.CompareTo(b.StartingUnit);

    public static int SortByAttachmentPosition(ModuleVisualLayout a, ModuleVisualLayout b) =>
        a.AttachmentPosition.X.CompareTo(b.AttachmentPosition.X);
}
