namespace Sward.Game.Data;

/// <summary>Thrown by the object pool when a template cannot be loaded; the asset loader has already logged the path.</summary>
public sealed class MissingTemplateException(string templatePath)
    : Exception("No template at " + LocalAssetMgr.template_folder + "/" + templatePath + ".")
{
    /// <summary>The template's path inside the template folder.</summary>
    public string TemplatePath { get; } = templatePath;
}
