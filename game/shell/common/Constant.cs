namespace Arrow;

/// <summary>Names that the game shares with its settings screens.</summary>
public static class Constant
{
    /// <summary>Keys heard on the framework's language notification.</summary>
    public static class Setting
    {
        /// <summary>A language entry was chosen in the chooser.</summary>
        public const string LANGUAGE_REFRESHSELECT = "LanguageRefreshSelect";

        /// <summary>A dictionary section was taken; its member names come with it.</summary>
        public const string LANGUAGE_ADDKEYS = "Language_AddKeys";
    }
}
