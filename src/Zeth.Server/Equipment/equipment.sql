CREATE TABLE equipment (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  serial_id INTEGER NOT NULL,
  equipment_id INTEGER NOT NULL,
  equip_character_id INTEGER NOT NULL,
  equip_slot INTEGER NOT NULL CHECK (equip_slot BETWEEN 0 AND 3),
  protect INTEGER NOT NULL CHECK (protect IN (0, 1)),
  PRIMARY KEY (viewer_id, serial_id)
) STRICT, WITHOUT ROWID;

-- Pieces sold, so that their serial ids are never given again and a repeated sale gets its first answer.
CREATE TABLE equipment_sales (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  serial_id INTEGER NOT NULL,
  after_gold INTEGER NOT NULL,
  PRIMARY KEY (viewer_id, serial_id)
) STRICT, WITHOUT ROWID;
