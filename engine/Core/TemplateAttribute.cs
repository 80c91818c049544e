namespace Tindrel.Engine;

/// <summary>Marks a static method with no parameters that returns a detached GameObject as the builder of a template.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute : Attribute
{
    public string Name { get; }
    public TemplateAttribute(string name) { Name = name; }
}
