namespace Engine;

/// <summary>The built-in shapes. Sizes: unit cube; sphere of diameter 1; cylinder and capsule 1 wide and 2 tall;
/// cone 1 wide and 1 tall; plane 10 by 10 on XZ facing up; quad 1 by 1 on XY facing -Z.</summary>
public enum PrimitiveType { Sphere, Capsule, Cylinder, Cube, Plane, Quad, Cone }
