/*
 * Binds one template attribute to one member of a component class, so that the lookup by
 * reflection and the reading of a plain value happen once, in the constructor. Apply then sets the
 * member on each component it is given. References differ: their paths are followed anew from
 * every component, so the objects they name must already exist when Apply runs.
 */
using System.Reflection;
using System.Xml.Linq;

namespace MoxGame.Engine;

/// <summary>An attribute that sets a public field or property of a component.</summary>
internal sealed class MemberSetting
{
    private const BindingFlags Lookup = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    private readonly XAttribute _attribute;
    private readonly Action<object, object?> _set;
    private readonly Type _type;
    private readonly bool _isReference;
    private readonly object? _value;

    public MemberSetting(Type owner, XAttribute attribute, TemplateValues values)
    {
        _attribute = attribute;
        var name = attribute.Name.LocalName;
        // A writable property wins over a field, and case is ignored. A read-only property falls
        // through to the field lookup.
        if (owner.GetProperty(name, Lookup) is { CanWrite: true } property)
        {
            (_type, _set) = (property.PropertyType, property.SetValue);
        }
        else if (owner.GetField(name, Lookup) is { } field)
        {
            (_type, _set) = (field.FieldType, field.SetValue);
        }
        else
        {
            throw new TemplateException(attribute, $"{owner.Name} has no attribute \"{name}\".");
        }

        // For an array the element type decides, so a Transform[] counts as a reference as well.
        var element = _type.GetElementType() ?? _type;
        _isReference = element == typeof(Transform) || element.IsSubclassOf(typeof(SceneElement));
        _value = _isReference ? null : values.Read(attribute, _type);
    }

    /// <summary>The value that it sets; nothing for a reference, which is found in each built tree.</summary>
    public object? Value => _value;

    public void Apply(Component component)
    {
        if (!_isReference)
        {
            // Each component gets its own copy of an array, so changing one leaves the others
            // alone.
            _set(component, _value is Array shared ? shared.Clone() : _value);
        }
        else if (_type.GetElementType() is { } element)
        {
            _set(component, TemplateValues.ReadArray(_attribute.Value, element, path => Resolve(component, path, element)));
        }
        else
        {
            _set(component, Resolve(component, _attribute.Value, _type));
        }
    }

    private object Resolve(Component from, string path, Type type)
    {
        // The path starts at the component's own object: "../Label" goes to its parent and then to
        // that parent's child "Label".
        var target = from.Transform.Find(path);
        object? found = type == typeof(Transform) ? target
            : type == typeof(SceneObject) ? target?.Object
            : target?.Object.Components.Find(type.IsInstanceOfType);
        return found ?? throw new TemplateException(_attribute, $"There is no {type.Name} at \"{path}\".");
    }
}
