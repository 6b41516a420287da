CREATE TABLE equipment (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  serial_id BIGINT NOT NULL,
  equipment_id BIGINT NOT NULL,
  equip_character_id BIGINT NOT NULL,
  equip_slot BIGINT NOT NULL CHECK (equip_slot BETWEEN 0 AND 3),
  protect BIGINT NOT NULL CHECK (protect IN (0, 1)),
  PRIMARY KEY (viewer_id, serial_id)
);

-- Pieces sold, so that their serial ids are never given again and a repeated sale gets its first answer.
CREATE TABLE equipment_sales (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  serial_id BIGINT NOT NULL,
  after_gold BIGINT NOT NULL,
  PRIMARY KEY (viewer_id, serial_id)
);
