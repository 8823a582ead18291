/*
 * Holds one named, typed material property and sends it to a material. The constructor puts the
 * value into the slot for its type, the setters replace it, and WriteTo picks the material call by
 * Type. Each setter goes through Set, which ignores an unchanged value and otherwise marks the
 * owner dirty, unless told not to. Constructing, copying and FillFrom do not touch the dirty flag,
 * so their callers must see to it themselves.
 */
using System.Globalization;

namespace Quorrel.Fx;

public partial class CustomShader
{
    public enum ParamType
    {
        Float,
        Color,
        Int,
        Texture,
        TextureOffset,
        TextureScale,
        Vector,
        Matrix,
        Buffer,

        /// <summary>A value in x, kept between y and z.</summary>
        Range,
    }

    /// <summary>One material property. Changing its value marks its owner dirty.</summary>
    public sealed class CustomParam
    {
        /// <summary>
        /// Compared with squared distances, so it stands for a distance of 0.00001. A change of
        /// 0.000001 on one axis squares to 1e-12 and is ignored; one of 0.0001 squares to 1e-8 and
        /// is stored.
        /// </summary>
        private const float Tolerance = 1e-10f;

        /// <summary>
        /// Must not be readonly, because the setters pass its fields by reference to be written.
        /// </summary>
        private Values values;

        public CustomParam(string name, ParamType type, object? value)
        {
            (Name, Type) = (name, type);
            // Float and Int are converted, so a string such as "1.5" works for Float whatever the
            // culture, and null gives 0. The other value types are unboxed and need exactly their
            // own type; null throws there. Texture and Buffer accept null.
            values = type switch
            {
                ParamType.Float => new Values { Float = Convert.ToSingle(value, CultureInfo.InvariantCulture) },
                ParamType.Int => new Values { Int = Convert.ToInt32(value, CultureInfo.InvariantCulture) },
                ParamType.Color => new Values { Color = (Color)value! },
                ParamType.Texture => new Values { Texture = (Texture?)value },
                ParamType.TextureOffset => new Values { TextureOffset = (Vector2)value! },
                ParamType.TextureScale => new Values { TextureScale = (Vector2)value! },
                ParamType.Vector => new Values { Vector = (Vector4)value! },
                ParamType.Matrix => new Values { Matrix = (Matrix4x4)value! },
                ParamType.Range => new Values { Range = (Vector3)value! },
                _ => new Values { Buffer = value },
            };
        }

        /// <summary>
        /// The copy has no owner until one is assigned, so changing it marks nothing dirty. Values
        /// are copied, but a texture or buffer is the same object in both.
        /// </summary>
        public CustomParam(CustomParam original) => (Name, Type, values) = (original.Name, original.Type, original.values);

        public string Name { get; }

        public ParamType Type { get; private set; }

        public CustomShader? Owner { get; set; }

        public float FloatVal
        {
            // For a range of (7, 0, 5) this gives 5, while RangeVal still holds the unclamped 7.
            get => Type == ParamType.Range ? Maths.Clamp(RangeVal.X, RangeVal.Y, RangeVal.Z) : values.Float;
            set => SetFloatVal(value);
        }

        public Color ColorVal { get => values.Color; set => SetColorVal(value); }
        public int IntVal { get => values.Int; set => SetIntVal(value); }
        public Vector3 RangeVal => values.Range;
        public Texture? TextureVal => values.Texture;
        public Vector2 TextureOffsetVal => values.TextureOffset;
        public Vector2 TextureScaleVal => values.TextureScale;
        public Vector4 VectorVal => values.Vector;
        public Matrix4x4 MatrixVal => values.Matrix;
        public object? BufferVal => values.Buffer;

        public ParamType GetParamType() => Type;

        /// <summary>
        /// Compared with the raw slot and not with FloatVal, which is clamped for a Range. The test
        /// is exact, and NaN counts as a change each time because it never equals itself.
        /// </summary>
        public void SetFloatVal(float value, bool checkForDirty = true) => Set(ref values.Float, value, value == values.Float, checkForDirty);

        public void SetIntVal(int value, bool checkForDirty = true) => Set(ref values.Int, value, value == IntVal, checkForDirty);

        /// <summary>
        /// Compares all three parts, so a change of limits alone is also stored.
        /// </summary>
        public void SetRangeVal(Vector3 value, bool checkForDirty = true) =>
            Set(ref values.Range, value, Vector3.DistanceSquared(value, RangeVal) < Tolerance, checkForDirty);

        public void SetColorVal(Color value, bool checkForDirty = true) =>
            Set(ref values.Color, value, IsNear(value, ColorVal), checkForDirty);

        /// <summary>
        /// Compared by reference: altering the contents of the same texture does not count as a
        /// change.
        /// </summary>
        public void SetTextureVal(Texture? value, bool checkForDirty = true) =>
            Set(ref values.Texture, value, ReferenceEquals(value, TextureVal), checkForDirty);

        public void SetTextureOffsetVal(Vector2 value, bool checkForDirty = true) =>
            Set(ref values.TextureOffset, value, Vector2.DistanceSquared(value, TextureOffsetVal) < Tolerance, checkForDirty);

        public void SetTextureScaleVal(Vector2 value, bool checkForDirty = true) =>
            Set(ref values.TextureScale, value, Vector2.DistanceSquared(value, TextureScaleVal) < Tolerance, checkForDirty);

        public void SetVectorVal(Vector4 value, bool checkForDirty = true) =>
            Set(ref values.Vector, value, Vector4.DistanceSquared(value, VectorVal) < Tolerance, checkForDirty);

        public void SetMatrixVal(Matrix4x4 value, bool checkForDirty = true) =>
            Set(ref values.Matrix, value, value == MatrixVal, checkForDirty);

        public void SetComputeBufferVal(object? value, bool checkForDirty = true) =>
            Set(ref values.Buffer, value, ReferenceEquals(value, BufferVal), checkForDirty);

        /// <summary>
        /// Owners are not compared. With justName, two parameters of the same name and type are
        /// equal whatever their values.
        /// </summary>
        public bool Equals(CustomParam? other, bool justName) =>
            other is not null && other.Type == Type && other.Name == Name && (justName || HasValueOf(other));

        /// <summary>Takes the other's type and values, and keeps its own name and owner.</summary>
        public void FillFrom(CustomParam other) => (Type, values) = (other.Type, other.values);

        /// <summary>
        /// Alpha counts like the other channels, so a change of transparency alone is noticed.
        /// </summary>
        internal static bool IsNear(Color a, Color b) => new Vector4(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A).LengthSquared() < Tolerance;

        /// <summary>
        /// Writes whether or not the owner is dirty, and leaves that flag as it is.
        /// </summary>
        internal void WriteTo(Material material)
        {
            switch (Type)
            {
                // A Range reaches the material as a single clamped float; its limits are not sent.
                case ParamType.Float or ParamType.Range: material.SetFloat(Name, FloatVal); break;
                case ParamType.Color: material.SetColor(Name, ColorVal); break;
                case ParamType.Int: material.SetInt(Name, IntVal); break;
                case ParamType.Texture: material.SetTexture(Name, TextureVal); break;
                case ParamType.TextureOffset: material.SetTextureOffset(Name, TextureOffsetVal); break;
                case ParamType.TextureScale: material.SetTextureScale(Name, TextureScaleVal); break;
                case ParamType.Vector: material.SetVector(Name, VectorVal); break;
                case ParamType.Matrix: material.SetObject(Name, MatrixVal); break;
                case ParamType.Buffer: material.SetObject(Name, BufferVal); break;
            }
        }

        /// <summary>
        /// Assumes that both types are equal, which Equals checks first. Unlike most vector setters
        /// it allows no tolerance, so values that a setter would treat as unchanged can still
        /// differ here.
        /// </summary>
        private bool HasValueOf(CustomParam other) => Type switch
        {
            ParamType.Float => FloatVal == other.FloatVal,
            ParamType.Color => ColorVal == other.ColorVal,
            ParamType.Int => IntVal == other.IntVal,
            ParamType.Texture => ReferenceEquals(TextureVal, other.TextureVal),
            ParamType.TextureOffset => TextureOffsetVal == other.TextureOffsetVal,
            ParamType.TextureScale => TextureScaleVal == other.TextureScaleVal,
            ParamType.Vector => VectorVal == other.VectorVal,
            ParamType.Matrix => MatrixVal == other.MatrixVal,
            ParamType.Range => RangeVal == other.RangeVal,
            _ => ReferenceEquals(BufferVal, other.BufferVal),
        };

        private void Set<T>(ref T stored, T value, bool isSame, bool checkForDirty)
        {
            // The old value stays when the new one is within tolerance, so many tiny steps add up
            // against it until their sum is large enough to be stored.
            if (isSame)
                return;
            stored = value;
            // A parameter without an owner still stores its value. With checkForDirty false the
            // value is stored too, but the owner is not told.
            if (checkForDirty && Owner != null)
                Owner.Dirty = true;
        }

        /// <summary>
        /// Each type has a slot of its own, with no overlap, so assigning the struct copies every
        /// slot at once, including those that Type does not use.
        /// </summary>
        private struct Values
        {
            public float Float;
            public Vector3 Range;
            public Color Color;
            public int Int;
            public Texture? Texture;
            public Vector2 TextureOffset;
            public Vector2 TextureScale;
            public Vector4 Vector;
            public Matrix4x4 Matrix;
            public object? Buffer;
        }
    }
}
