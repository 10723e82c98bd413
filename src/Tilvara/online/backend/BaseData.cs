using System.Reflection;
using Engine;

namespace Palvex.GameServices;

/// <summary>Base of request bodies: the JSON of the fields in declaration order, a missing text written as "".</summary>
public abstract class BaseData
{
    public override string ToString()
    {
        foreach (FieldInfo field in GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.FieldType == typeof(string) && field.GetValue(this) is null)
                field.SetValue(this, "");
        }
        return Json.ToJson(this);
    }
}
