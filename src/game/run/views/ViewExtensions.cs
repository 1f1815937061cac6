using Kelzo.Flow;

public static class ViewExtensions
{
    extension(View view)
    {
        /// <summary>Whether the action that closes the view leads to the map.</summary>
        public bool IsLeavingForMainMenu =>
            view.GetParameter("ACTION") is GameConstants.GO_TO_MAIN_MENU or GameConstants.GO_TO_MAIN_MENU_LOADING;
    }
}
