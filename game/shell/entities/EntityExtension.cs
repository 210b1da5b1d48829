namespace Arrow;

/// <summary>
/// Shows entities by their rows in the entity table. Finding, attaching and hiding them is in
/// <see cref="EntityExtensionBase"/>.
/// </summary>
public static class EntityExtension
{
    /// <summary>The entity group of the board and all that is on it.</summary>
    public const string GameGroupName = "Game";

    public const int UsualPriority = 0;

    /// <summary>Answers the entity's id, or 0 when it cannot be shown. It appears within a frame.</summary>
    /// <param name="priority">
    /// The rank of the entity's load among others; the entity component serves requests in the order they come, so
    /// every caller passes <see cref="UsualPriority"/>.
    /// </param>
    public static int ShowEntity(
        this EntityComponent entities, Type logicType, string entityGroup, int priority, EntityData? data)
    {
        if (data == null)
        {
            RuntimeLog.Warning("Data is invalid.");
            return 0;
        }

        if (GameTables.Row<ZorvEntityInfo>(data.TypeId) is not { } info)
        {
            RuntimeLog.Warning("Can not load entity id '{0}' from data table.", data.TypeId);
            return 0;
        }

        var asset = ZorvAssetUtility.GetEntityAsset(info.AssetName, isCust: true);
        entities.Show(data.Id, logicType, asset, entityGroup, data);
        return data.Id;
    }

    public static int ShowGameMap(this EntityComponent entities) =>
        entities.ShowEntity(typeof(ZorvGameMapEntity), GameGroupName, UsualPriority, new ArgGameMapEntityData());

    public static int ShowArrowGo(this EntityComponent entities, ArgGameLevelArrowGosData da, int index) =>
        entities.ShowEntity(typeof(ZorvCell), GameGroupName, UsualPriority, new ArgGameArrowGoEntityData(da, index));

    public static int ShowGrideCell(this EntityComponent entities, int GridX, int GridY, int index) =>
        entities.ShowEntity(
            typeof(ArgGridCell), GameGroupName, UsualPriority, new ArgGameGridEntityData(GridX, GridY, index));
}
