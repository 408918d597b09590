/*
 * Describes the object that carries ProjectInstaller and hands it the save manager template, the
 * settings row template and the settings icons. Create only prepares these; the scope object and
 * its installer are made when the returned template's callback runs.
 */
using Engine.Objects;
using Game.Scripts.Saves;

namespace Game.Content.Templates;

/// <summary>The project template: one object carrying the project-wide installer.</summary>
public static class ProjectTemplate
{
    public const string Name = "ProjectScope";

    public static Template Create()
    {
        var saveManager = new Template<GameSave>("SaveManager", parent =>
        {
            var go = new GameObject("SaveManager", parent);
            go.AddComponent<GameSave>();
            Interface.SaveNoticeBuilder.Build(go.Transform);
            return go;
        });
        // Made outside the callback, so every object built from this template shares the same row
        // template and icon set.
        var settingsRow = SettingsTemplates.Row();
        var settingsIcons = SettingsTemplates.Icons();
        return new Template(Name, parent =>
        {
            var go = new GameObject(Name, parent);
            var installer = go.AddComponent<ProjectInstaller>();
            installer.SaveManager = saveManager;
            installer.PrefabCellSettings = settingsRow;
            installer._settingComponents = settingsIcons;
            return go;
        });
    }
}
